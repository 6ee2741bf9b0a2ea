/*
 * Builds one row per field with a tile for each band of stages, and starts a battle from the tile
 * that is tapped. The tiles are made once; each time the page is shown their locks are read again
 * from the save, and the furthest open one is turned gold and scrolled into view.
 */
using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Boss;

/// <summary>The stages that a battle can start from, by field: stage 1, and every tenth that has been reached.</summary>
public sealed class StageSelect(ScrollList list, SceneMoves moves) : GameComponent
{
    private const int Columns = 4;
    private const float TileWidth = 218, TileHeight = 232, Gap = 8;

    /// <summary>
    /// Indexed by field, so it needs at least Stages.WorldCount colours.
    /// </summary>
    private static readonly ImmutableArray<Color> FieldColors =
    [
        Color.Hex(0x58b368), Color.Hex(0xe0a04a), Color.Hex(0x9670d8), Color.Hex(0x3fa9dc), Color.Hex(0x7480a8),
        Color.Hex(0x2f9e7a), Color.Hex(0xc07a52), Color.Hex(0x7cc0e4), Color.Hex(0xd8505c),
    ];

    private readonly List<Entry> entries = [];

    /// <summary>The entry of stage 1, once the page has been shown.</summary>
    public Button? FirstEntry => entries.FirstOrDefault()?.Button;

    protected override void OnCreate()
    {
        for (var field = 0; field < Stages.WorldCount; field++)
        {
            AddField(field);
        }
    }

    protected override void OnShow()
    {
        StageUnLock();
        // Needs the locks refreshed first. Entries are in stage order and stage 1 is open in every
        // case, so the last open entry exists and is the furthest. The refresh also gives the
        // previous gold tile its field's colour back.
        var furthest = entries.Last(entry => entry.Button.Interactable).Button;
        furthest.Tint = Theme.Gold;
        list.Reveal(furthest.Node);
    }

    private void AddField(int field)
    {
        var row = list.PaperRow(610);
        var first = field * Stages.BandsPerWorld;
        var banner = row.Frame(FrameStyle.Plate, 0, 246, 896, 80, Color.Lerp(FieldColors[field], Theme.Ink, 0.3f)).Node;
        banner.Label($"{field + 1}. {Text[Stages.Worlds[field].NameTerm]}", -110, 0, 620, 64, 44).Left().Outlined();
        // The field ends one stage before the next field's first band begins.
        banner.Label(Game.Marks.Range(StageOf(first), (first + Stages.BandsPerWorld) * Stages.PerBand - 1, " - "), 320, 0, 200, 56).Right().Outlined();

        for (var place = 0; place < Stages.BandsPerWorld; place++)
        {
            // Tiles fill rows of four, centred on 0. Place 5 is column 1 of the second row: x is
            // -0.5 * 226 = -113 and y is 78 - 240 = -162.
            var (x, y) = ((place % Columns - 1.5f) * (TileWidth + Gap), 78 - place / Columns * (TileHeight + Gap));
            var stage = StageOf(first + place);
            var caption = Text.Format(BattleMenuTerms.Stage, ("number", stage.ToString()));
            var button = row.TileButton(Art.Monster(first + place), caption, x, y, TileWidth, TileHeight);
            // The move is given a zero-based stage, while captions and saved keys use the number
            // shown.
            button.OnClick(moves.BattleSceneMove, stage - 1);
            entries.Add(new(stage, FieldColors[field], button, button.Face.Picture("icons/lock", 62, 72, 64).Node));
        }
    }

    /// <summary>
    /// Band 0 would start at stage 0, which does not exist, so it is raised to 1. With ten stages
    /// to a band, band 3 starts at 30.
    /// </summary>
    private static int StageOf(int band) => Math.Max(1, band * Stages.PerBand);

    private void StageUnLock()
    {
        foreach (var (stage, color, button, stageLock) in entries)
        {
            // Stage 1 is open without a record in the save, so a new player has somewhere to
            // start.
            button.Interactable = stage == 1 || Store[Keys.StageReached(stage)];
            button.Tint = color;
            button.Icon.Color = button.Interactable ? Color.White : Theme.Night;
            stageLock.SetActive(!button.Interactable);
        }
    }

    private sealed record Entry(int Stage, Color Color, RaisedButton Button, Node Lock);
}
