/*
 * Holds the keys under which the cloud features look up their texts, and maps the outcomes of
 * saving and loading to them. Callers pass a key to Translate, Text[...] or Text.Format, so the
 * constants themselves aren't meant for display. GameServicesManager turns a Fault into a reason
 * with WhySaveFailed, where null leaves the bare failure message, and a LoadResult into a message
 * with Of.
 */
using Whirlsmith.Platform.Services.Database;

namespace Whirlsmith.Game.Online;

/// <summary>The terms of the cloud panel and of what a save or a load reports.</summary>
public static class CloudTerms
{
    /// <summary>
    /// The Korean values are keys just like the dotted ones; editing one changes which text is
    /// looked up, not its wording.
    /// </summary>
    public const string Save = "저장하기";
    public const string Load = "cloud.load";
    public const string Saving = "서버 저장중";
    public const string Saved = "저장 성공";
    public const string SaveFailed = "저장 실패";
    public const string Loading = "불러오기중";
    public const string Loaded = "불러오기 성공";
    public const string LoadFailed = "불러오기 실패";
    /// <summary>
    /// Serves both as the result of a load and in CloudCopyRow, for a blank record or an empty user
    /// id.
    /// </summary>
    public const string NoData = "저장된 데이터가 없습니다";
    public const string SignInState = "로그인 상태";
    public const string Success = "성공";
    public const string Failure = "실패";
    public const string Guest = "cloud.guest";
    public const string Description = "저장 불러오기 설명";
    public const string LastSaved = "마지막으로 저장된 시간";
    public const string SignIn = "cloud.sign-in";
    public const string SlotToSave = "cloud.slot-to-save";
    public const string SlotToLoad = "cloud.slot-to-load";
    public const string NewSlot = "cloud.new-slot";
    public const string SaveLocked = "cloud.save-locked";
    /// <summary>
    /// Takes a "program" argument, and replaces SaveLocked when the holder of the locked file is
    /// known.
    /// </summary>
    public const string SaveLockedBy = "cloud.save-locked-by";
    public const string ReplaceTitle = "cloud.replace-title";
    public const string CloudCopyLost = "cloud.replace-cloud-copy";
    public const string CloudCopyLostBySave = "cloud.save-replaces-cloud-copy";
    public const string DeviceCopyLost = "cloud.replace-device-copy";
    public const string ReplaceConfirm = "cloud.replace-confirm";
    public const string ReplaceCancel = "cloud.replace-cancel";
    public const string SaveConfirm = "cloud.save-confirm";
    public const string ReplaceDeviceTitle = "cloud.replace-device-title";
    public const string LoadConfirm = "cloud.load-confirm";
    public const string LoadCancel = "cloud.load-cancel";
    public const string CloudAtLaterStage = "cloud.cloud-at-later-stage";
    public const string CloudHasMoreCoins = "cloud.cloud-has-more-coins";
    public const string DeviceAtLaterStage = "cloud.device-at-later-stage";
    public const string DeviceHasMoreCoins = "cloud.device-has-more-coins";

    /// <summary>What stands in the way of a save, in the start screen's words where they fit, or null if nothing is to be done.</summary>
    public static string? WhySaveFailed(Fault fault) => fault switch
    {
        Fault.Locked => SaveLocked,
        Fault.Damaged or Fault.Unwritable or Fault.Folder => StartTerms.Of(fault),
        _ => null,
    };

    /// <summary>
    /// Any result besides the two named reads as a failed load, including one added to the enum
    /// later.
    /// </summary>
    public static string Of(LoadResult result) => result switch
    {
        LoadResult.Loaded => Loaded,
        LoadResult.NoData => NoData,
        _ => LoadFailed,
    };
}
