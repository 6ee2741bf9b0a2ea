using Whirlsmith.Game.Look;

namespace Whirlsmith.Game.State;

/// <summary>All sound goes through here, so the player's two switches hold in every scene.</summary>
public sealed class SoundManager : GameComponent
{
    private bool? isMusicOn;

    public void Play(string effect, float volume = 1)
    {
        if (Store[Keys.IsSfx])
        {
            Game.Setup.Audio.PlayEffect(effect, volume);
        }
    }

    /// <summary>Starts a scene's music, or silence for null.</summary>
    public void PlayMusic(string? piece) => Game.Setup.Audio.PlayMusic(piece);

    public void BGMBtn() => Store[Keys.IsBgm] = !Store[Keys.IsBgm];

    public void SFXBtn() => Store[Keys.IsSfx] = !Store[Keys.IsSfx];

    protected override void OnCreate()
    {
        Node.Add(new SaveWatcher(ApplyMusicSwitch));
        Engine.Input.Clicked.Listen(Node, button =>
        {
            if (!button.IsSilent)
            {
                Play(Sounds.Click);
            }
        });
    }

    private void ApplyMusicSwitch()
    {
        if (isMusicOn != Store[Keys.IsBgm])
        {
            isMusicOn = Store[Keys.IsBgm];
            Game.Setup.Audio.SetMusicPaused(!isMusicOn.Value);
        }
    }
}
