using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>Sells levels: normal ones for coins, which can fail, and beyond ones for pieces, which cannot.</summary>
public sealed class ShurikenLevels : GameComponent
{
    private const double ShortestSoundGap = 0.12;

    private (string Name, double Time) lastSound;

    /// <summary>Carries the type after each normal level-up that its phase allowed, even one that failed or could not be paid.</summary>
    public Signal<int> LevelUpTried { get; } = new();

    /// <summary>The same for beyond level-ups.</summary>
    public Signal<int> BeyondLevelUpTried { get; } = new();

    /// <returns>False if the type's phase allows no normal level.</returns>
    public bool ShurikenLevelUp(int type)
    {
        var level = Store.GetShurikenLevel(type);
        if (!level.AllowsLevelUp)
        {
            return false;
        }
        if (TryPay(Currency.Coin, LevelPrices.Coins(type, level.Normal)))
        {
            Roll(type, level);
        }
        LevelUpTried.Raise(type);
        return true;
    }

    /// <returns>False if the type's phase allows no beyond level.</returns>
    public bool BeyondShurikenLevelUp(int type)
    {
        var level = Store.GetShurikenLevel(type);
        if (!level.AllowsBeyondLevelUp)
        {
            return false;
        }
        if (TryPay(Currency.Piece, LevelPrices.Pieces(type, level.Beyond)))
        {
            Store[Keys.BeyondLevel(type)] = level.Beyond + 1;
            Game.Messages.PopupBarCreate(MessageBar.Magenta, Text[LevelTerms.BeyondSucceeded]);
            Game.Messages.ParticleOn();
            Play(Sounds.Beyond);
        }
        BeyondLevelUpTried.Raise(type);
        return true;
    }

    private void Roll(int type, ShurikenLevel level)
    {
        if (level.LevelUpFails(Dice.Range(0, 100)))
        {
            Game.Messages.PopupBarCreate(MessageBar.SoftRed, Text[LevelTerms.UpgradeFailed]);
            Game.Messages.FailParticleOn();
            Play(Sounds.LevelFail);
        }
        else
        {
            Store[Keys.Level(type)] = level.Normal + 1;
            Game.Messages.SuccessParticleOn();
            Play(Sounds.LevelUp);
        }
    }

    private bool TryPay(Currency currency, long price)
    {
        var isPaid = Game.Wallet.TrySpend(currency, price);
        if (!isPaid)
        {
            Game.Messages.Shortage(currency);
            Play(Sounds.Refuse);
        }
        return isPaid;
    }

    // A held button asks thirty times a second, and a sound for each would be a buzz.
    private void Play(string sound)
    {
        if (sound != lastSound.Name || Engine.RealTime - lastSound.Time >= ShortestSoundGap)
        {
            lastSound = (sound, Engine.RealTime);
            Game.Sound.Play(sound);
        }
    }
}
