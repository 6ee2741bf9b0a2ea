using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus;

/// <summary>An artifact in a slot, at its stored level.</summary>
public readonly record struct OwnedArtifact(int Slot, Artifact Artifact, int Level);

/// <summary>The artifacts in a save, and the effect keys through which the rest of the game feels them.</summary>
public sealed class ArtifactSlots(Store store)
{
    /// <summary>In slot order. A slot of a damaged save that names no artifact, or one named before, counts as empty.</summary>
    public IEnumerable<OwnedArtifact> Owned =>
        Enumerable.Range(0, Keys.ArtifactSlotCount)
            .Where(slot => store[Keys.Artifact(slot)] < Artifact.All.Length)
            .Select(slot => new OwnedArtifact(slot, Artifact.All[store[Keys.Artifact(slot)]], store[Keys.ArtifactLevel(slot)]))
            .DistinctBy(owned => owned.Artifact.Id);

    public bool AllFullLev => Owned.Count(owned => owned.Level == Artifact.MaxLevel) == Artifact.All.Length;

    /// <summary>Puts an artifact into the first free slot, or raises it if it is owned. Null if it is at its top.</summary>
    public OwnedArtifact? Gain(Artifact artifact)
    {
        var owned = Owned.ToList();
        var held = owned.FindIndex(other => other.Artifact == artifact);
        var gained = held >= 0
            ? owned[held] with { Level = owned[held].Level + 1 }
            : new(Enumerable.Range(0, Keys.ArtifactSlotCount).Except(owned.Select(other => other.Slot)).First(), artifact, 0);
        if (gained.Level > Artifact.MaxLevel)
        {
            return null;
        }
        store[Keys.Artifact(gained.Slot)] = artifact.Id;
        store[Keys.ArtifactLevel(gained.Slot)] = gained.Level;
        WriteEffects();
        return gained;
    }

    /// <summary>Rewrites every effect key from the slots, so none outlives its artifact when another record is loaded.</summary>
    public void WriteEffects()
    {
        var levels = Owned.ToDictionary(owned => owned.Artifact, owned => owned.Level);
        foreach (var artifact in Artifact.All)
        {
            if (levels.TryGetValue(artifact, out var level))
            {
                var effect = artifact.Effect(level);
                store.SetRaw(artifact.EffectKey, artifact.IsFractional ? StoredValue.Of((float)effect) : StoredValue.Of((int)effect));
            }
            else
            {
                store.Delete(artifact.EffectKey);
            }
        }
        store[Keys.ArtifactPublicDamage] = Artifact.SharedDamageStep * levels.Values.Sum(level => level + 1);
    }
}
