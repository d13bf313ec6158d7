/*
 * Holds keys for LuaManager's function registry: a function is stored under a name by
 * RegisterFunc, and found again by GetFunction or CallFunc. A name without a function yields null,
 * so the call is skipped without an error. Lookup is by exact text, case included, so a value
 * changed here must change in the scripts as well. The registry is emptied whenever the state is
 * closed.
 */
namespace Orvin.Script;

/// <summary>
/// Names under which scripts register functions. The shell calls those up to <see cref="GET_GAME_TIPS"/>, bar
/// Quit.
/// </summary>
public static class LuaEventDefine
{
    /// <summary>
    /// Called while the old state is still open, just before it is disposed of and the registry
    /// cleared.
    /// </summary>
    public const string SHUT_DOWN = "ShutDown";
    public const string QUIT = "Quit";
    /// <summary>
    /// Sent with the frame's dt, before the state is tidied.
    /// </summary>
    public const string UPDATE = "Update";
    public const string FIXED_UPDATE = "FixedUpdate";
    public const string APP_FOCUS = "AppFocus";
    public const string APP_PAUSE = "AppPause";
    public const string ESCAPE = "ESCAPE";
    public const string LOAD_PROGRESS = "LoadProgress";
    public const string SCENE_PROGRESS = "SceneProgress";
    public const string GET_LANG = "GetLang";
    public const string GET_GAME_TIPS = "GetGameTips";
    public const string CHANNEL_LOGIN = "ChannelLogin";
    public const string CHANNEL_RELOGIN = "ChannelRelogin";
    public const string CHANNEL_REPORT_USER_ROLE = "ChannelReportUserRole";
    public const string CHANNEL_UNREAD_MESSAGE = "ChannelUnreadMessage";
    public const string SHARE_FACEBOOK_LINK_CONTENT_RSP = "ShareFacebookLinkContentResponse";
    public const string PUSH_BACK_NOTIFICATION = "PushBackNotification";
    public const string ACCOUNT_BIND_FINISH = "AccountBindFinish";
    public const string SET_GAME_MUSIC_NOTIFICATION = "SetGameMuiscNotification";
    public const string EXPANSION_DOWN_START = "ExpansionDownStart";
    public const string EXPANSION_DOWN_COMPLETED = "ExpansionDownCompleted";
    public const string EXPANSION_DOWN_FAILED = "ExpansionDownFailed";
    public const string EXPANSION_DOWN_PROCESS = "ExpansionDownProcess";
    public const string RECORD_STOP = "RecordStop";
    /// <summary>
    /// The value ends in Success, not Finish, here and in the next line; scripts must register
    /// under the value.
    /// </summary>
    public const string RECORD_UPLOAD_FINISH = "RecordUploadSuccess";
    public const string RECORD_DOWNLOAD_FINISH = "RecordDownloadSuccess";
    public const string RECORD_PLAY_FINISH = "RecordPlayFinish";
    public const string CHOOSE_AVATAR_FINISH = "ChooseAvatarFinish";
    public const string REPORT_AVATAR_FINISH = "ReportAvatarFinish";
    public const string DOWNLOAD_AVATAR_FINISH = "DownloadAvatarFinish";
    public const string GET_AVATAR_LAST_TIME_FINISH = "GetAvatarLastTimeFinish";
    public const string DOWNLOAD_AVATAR_HD_FINISH = "DownloadAvatarHDFinish";
}
