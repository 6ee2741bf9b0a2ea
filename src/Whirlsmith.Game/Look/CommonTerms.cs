/*
 * Holds terms, not finished text: what shows one passes it through a node's Translate first, as
 * FadingAlert.Show and MessageBar.Shortage do. Some terms are themselves Korean wording and others
 * are dotted keys, but both take the same path. Editing a string therefore changes what is looked
 * up, not just what is read. As constants they are compiled into the code that uses them, so
 * another assembly must be rebuilt to see a change.
 */
namespace Whirlsmith.Game.Look;

/// <summary>The terms that several screens use.</summary>
public static class CommonTerms
{
    /// <summary>
    /// This and the next three are the ShortageTerm of the rows in Currencies, from which
    /// MessageBar.Shortage picks by currency.
    /// </summary>
    public const string NotEnoughCoins = "코인이 부족합니다.";
    public const string NotEnoughRubies = "루비가 부족합니다.";
    public const string NotEnoughPieces = "표창 조각이 부족합니다.";
    /// <summary>
    /// The wording speaks of currency in general and does not name dragon balls.
    /// </summary>
    public const string NotEnoughDragonBalls = "재화가 부족합니다.";
    /// <summary>
    /// MessageBar.SuccessParticleOn translates this before PopupBarCreate, which shows its text
    /// just as given.
    /// </summary>
    public const string UpgradeSucceeded = "강화 성공";
    public const string ClearOnceToSkip = "한 번 이상 클리어하셔야 스킵이 가능합니다.";
    public const string Cooldown = "쿨타임";
    public const string MiniGame = "미니게임";
    public const string Seconds = "초";
    public const string Attack = "공격력";
    public const string Level = "Lv";
    public const string TopLevel = "최고 레벨";
    public const string Buy = "구매하기";
    public const string CanEnter = "입장 가능";
    public const string CannotEnter = "입장 불가";

    /// <summary>
    /// From here on the terms are keys with a prefix for their group, not wording that could be
    /// shown as it stands.
    /// </summary>
    public const string On = "common.on";
    public const string Off = "common.off";
    public const string Yes = "common.yes";
    public const string No = "common.no";
    public const string Ok = "common.ok";
    public const string Exit = "common.exit";
    public const string Retry = "common.retry";
    public const string Start = "common.start";
    public const string Claim = "common.claim";
    public const string Reward = "common.reward";
    public const string Notice = "common.notice";
    public const string SkipSettled = "common.skip-settled";
    public const string WakeUp = "common.wake-up";

    public const string SaveRestored = "save.restored";
    public const string SaveRestoredMissing = "save.restored-missing";
    public const string SaveLost = "save.lost";
    public const string SaveMissing = "save.missing";
    public const string SaveFailed = "save.failed";
    public const string PreferencesReset = "save.preferences-reset";
    public const string PreferencesResetToo = "save.preferences-reset-too";
    public const string LastSaveFailed = "save.last-failed";
    public const string LastPreferencesFailed = "save.preferences-last-failed";
    public const string LastSaveReadOnly = "save.last-read-only";
    public const string LastPreferencesReadOnly = "save.preferences-last-read-only";
    public const string PreferencesFailed = "save.preferences-failed";
    public const string FolderReplaced = "save.folder-replaced";
    public const string SettingsMalformed = "save.settings-malformed";
    public const string SettingsOwnFile = "save.settings-own-file";
    public const string ProfileNameCut = "save.profile-name-cut";
}
