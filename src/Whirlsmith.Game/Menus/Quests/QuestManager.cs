using Whirlsmith.Game.Look;
using Whirlsmith.Game.Shell;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Menus.Quests;

/// <summary>Shows and pays the quests, marks their button when one is full, and asks for a review at set amounts of play time.</summary>
public sealed class QuestManager : GameComponent
{
    private const float FlightSeconds = 0.5f;

    private readonly MainButton menu;
    private readonly Panel panel;
    private readonly QuestPanelView view;

    private QuestManager(MainButton menu)
    {
        this.menu = menu;
        panel = menu.AddSheet(MenuPanel.Quest, MenuTerms.Quests);
        view = new(panel.Body);
        view.GetAllButton.OnClick(OnGetAllRewardBtnClick);
        foreach (var card in view.Cards)
        {
            card.Button.OnClick($"{card.Quest.Kind}{card.Quest.Tier}Button", () => Claim(card, mostTargets: 1));
        }
    }

    /// <summary>Raised once for each quest that a press has claimed, however many targets' worth it took.</summary>
    public Signal<Quest> Claimed { get; } = new();

    public static QuestManager Create(MainButton menu) => menu.Hud.Add(new QuestManager(menu));

    protected override void OnStart()
    {
        // On the panel, so that counts that change all the time, such as merges, are written out only while they can be read.
        panel.Body.Add(new SaveWatcher(QuestCountUp));
        Game.Timers.Ticked.Listen(Node, () =>
        {
            if (panel.IsOpen)
            {
                QuestTimeCountUp();
            }
        });
        panel.Opened.Listen(Node, QuestTimeCountUp);
        panel.Opened.Listen(Node, Game.Timers.Save);
        panel.Closed.Listen(Node, Game.Timers.Save);

        QuestCountUp();
        QuestTimeCountUp();
        Notice();
        Every(5, Notice);
        Every(10, TimeQuest);
    }

    private void OnGetAllRewardBtnClick()
    {
        foreach (var card in view.Cards)
        {
            Claim(card, mostTargets: int.MaxValue);
        }
    }

    private void Claim(QuestCard card, int mostTargets)
    {
        var quest = card.Quest;
        var targets = Math.Min(quest.Progress(Game) / quest.Target, mostTargets);
        if (targets == 0)
        {
            return;
        }
        quest.Spend(Game, targets);
        RefreshCards(playTime: quest.PlayTime is not null);
        Notice();

        card.Celebrate();
        Game.Sound.Play(Sounds.Reward);
        Game.Rewards.FlyAndPay(Currency.Ruby, (long)targets * quest.Rubies, card.Button.Icon.Node.Position, FlightSeconds);
        Claimed.Raise(quest);
    }

    private void QuestCountUp() => RefreshCards(playTime: false);

    private void QuestTimeCountUp() => RefreshCards(playTime: true);

    private void RefreshCards(bool playTime)
    {
        foreach (var card in view.Cards)
        {
            if (card.Quest.PlayTime is not null == playTime)
            {
                card.Refresh();
            }
        }
        view.GetAllButton.Interactable = IsAnyFull();
    }

    private void Notice() => menu.BadgeOf(MenuPanel.Quest).Node.SetActive(IsAnyFull());

    private bool IsAnyFull() => view.Cards.Any(static card => card.IsFull);

    // Only a sample that falls on the very second asks, so most players are never interrupted; nor does it close the panel in use.
    private void TimeQuest()
    {
        if (!Store[Keys.Review] && Game.Timers.ReviewTimeCount.Seconds is 480 or 960 or 1_440)
        {
            menu.WhenClear(menu.ReviewPopupOn);
        }
    }
}
