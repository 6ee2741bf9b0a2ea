using Whirlsmith.Game.Look;
using Whirlsmith.Game.State;

namespace Whirlsmith.Game.Online;

/// <summary>
/// What the cloud's copy holds and when it was saved, read afresh whenever the cloud panel opens: Load replaces the game on this
/// device with it, and the copy may come from another device.
/// </summary>
internal sealed class CloudCopyRow
{
    private readonly Node row;
    private readonly Label savedAt;
    private readonly Label stage;
    private readonly Label coins;
    private readonly Label pieces;
    private readonly Action<CopySummary?> read;
    private int asked;

    /// <param name="read">Told of the copy each time that it has been read.</param>
    public CloudCopyRow(Node body, float y, float width, Action<CopySummary?> read)
    {
        this.read = read;
        row = body.Group(0, y);
        row.Frame(FrameStyle.Round, 0, 0, width, 102, Theme.Sand);
        row.Picture("icons/cloud", -width / 2 + 50, 22, 52);
        row.Label(body.Translate(StartTerms.CloudCopy), -width / 2 + 220, 22, 260, 48, 36).Left();
        savedAt = row.Label("", width / 2 - 284, 22, 528, 48, Ui.SmallestBodySize).Right().Tinted(Theme.Note);
        stage = row.Label("", -width / 2 + 150, -24, 240, 46, 34).Left();
        coins = row.Amount(Currency.Coin, "", 40, -24, 300, 44);
        pieces = row.Amount(Currency.Piece, "", width / 2 - 140, -24, 250, 44);
    }

    public void Refresh()
    {
        var game = row.Game;
        var userId = game.Account.UserId;
        Show(null, userId.Length == 0 ? row.Translate(CloudTerms.NoData) : "…");
        if (userId.Length == 0)
        {
            return;
        }
        // Only the answer to the last opening counts: an earlier one may describe a copy that has been saved over since.
        var ticket = ++asked;
        OnlineGame.Of(row).Services.Database.Read(CloudRecord.PathOf(userId), answer =>
        {
            if (ticket != asked || !row.Exists())
            {
                return;
            }
            if (!answer.Succeeded)
            {
                Show(null, "");
            }
            else if (CloudRecord.IsBlank(answer.Value))
            {
                Show(null, row.Translate(CloudTerms.NoData));
            }
            else
            {
                var copy = CopySummary.OfRecord(answer.Value);
                Show(copy, row.Translate(StartTerms.CopyTimeUnknown));
                read(copy);
            }
        });
    }

    private void Show(CopySummary? copy, string whenUnknown)
    {
        var game = row.Game;
        stage.Text = copy is null ? "" : row.Engine.Text.Format(StartTerms.Stage, ("number", copy.Stage.ToString(game.Culture)));
        coins.Text = copy?.Coins.ToString("n0", game.Culture) ?? "";
        pieces.Text = copy?.Pieces.ToString("n0", game.Culture) ?? "";
        coins.Node.Parent!.SetActive(copy is not null);
        pieces.Node.Parent!.SetActive(copy is not null);
        savedAt.Text = copy?.SavedAt is { } time
            ? row.Engine.Text.Format(StartTerms.CopySaved, ("time", CopySummary.LocalTime(game, time)))
            : whenUnknown;
    }
}
