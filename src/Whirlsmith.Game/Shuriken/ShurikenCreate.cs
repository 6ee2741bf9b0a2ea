using Whirlsmith.Game.Look;
using Whirlsmith.Game.Merging;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Shuriken;

/// <summary>Turns charges into new shurikens: by the creation button, for the shop's timer and, free of charge, while burning.</summary>
public sealed class ShurikenCreate : GameComponent, IEveryFrame
{
    private const float BurningPeriod = 0.05f;
    private const float RepeatPeriod = 0.025f;

    // At this coin-bought limit a full field only flashes its count.
    private const int SilentFieldLimit = 25;

    private static readonly Rect ThrowArea = new(new(-2, -3), new(2, 0.4f));
    private static readonly Rect TestThrowArea = new(new(-2, -2), new(2.5f, 1.85f));

    private readonly ShurikenField field;
    private readonly ShurikenCreateView view;

    public ShurikenCreate(ShurikenField field, Node hud)
    {
        this.field = field;
        view = new(hud);
        view.Button.OnClick(nameof(InstantiateShuriken), () => InstantiateShuriken(textCheck: true));
        HoldToRepeat.Attach(view.Button, RepeatCreation, HoldToRepeat.HoldDelay, RepeatPeriod);
    }

    public Button ShurikenCreateBtn => view.Button;

    private bool IsBurning => Game.Timers.BurningBuff.IsOn;

    /// <summary>One creation attempt. It needs room on the field and, unless burning, a charge.</summary>
    /// <param name="textCheck">Whether a refusal is told as well as flashed.</param>
    public void InstantiateShuriken(bool textCheck)
    {
        if (IsRefused(!IsBurning, Store.GetFieldLimit(), textCheck, FieldTerms.Full))
        {
            return;
        }
        var type = Dice.RollCreation(Store);
        if (IsBurning)
        {
            type = Dice.RollStepUp(Store, type, Game.Timers.BurningBuff.Percent);
        }
        else
        {
            Game.Charges.TrySpend();
        }
        MakeShuriken(type, ThrowArea);
        field.NoMerge = false;
    }

    /// <summary>A developer's creation: always the first type, always for a charge, and only within the coin-bought limit.</summary>
    public void TestInstantiateShuriken(bool textCheck)
    {
        if (!IsRefused(needsCharge: true, Store[Keys.FieldLimit], textCheck, FieldTerms.FullWithAdvice))
        {
            Game.Charges.TrySpend();
            MakeShuriken(0, TestThrowArea);
        }
    }

    public void Update(float seconds) => view.Show(Game.Charges, IsBurning, field.IsFull);

    protected override void OnStart()
    {
        Update(0);
        Every(BurningPeriod, BurningCreate);
    }

    private void BurningCreate()
    {
        if (IsBurning && !field.IsFull)
        {
            InstantiateShuriken(textCheck: false);
        }
    }

    private bool RepeatCreation()
    {
        if (!IsBurning)
        {
            InstantiateShuriken(textCheck: false);
        }
        return !IsBurning;
    }

    private bool IsRefused(bool needsCharge, int limit, bool textCheck, string fullTerm)
    {
        if (needsCharge && Game.Charges.Count < 1)
        {
            view.ShurikenCountText.Flash();
        }
        else if (field.ShurikenCount >= limit)
        {
            Game.TopBar.ShurikenCountText.Flash();
            if (textCheck && Store[Keys.FieldLimit] != SilentFieldLimit)
            {
                Game.Messages.PopupBarCreate(MessageBar.Gray, Text[fullTerm]);
            }
        }
        else
        {
            return false;
        }

        if (textCheck)
        {
            Game.Sound.Play(Sounds.Refuse);
        }
        return true;
    }

    private void MakeShuriken(int type, Rect area)
    {
        field.Add(type, view.CreatePos).Throw(area);
        Store[Keys.Discovered(type)] = true;
        view.Strike();
        // Burning creates up to twenty a second.
        Game.Sound.Play(Sounds.Create, IsBurning ? 0.45f : 1);
    }
}
