/*
 * Checks what Config makes of a ConfigData, namely language, title, server address, version and
 * log level, and how Debuger filters and stamps entries. Tests prepare the locale or
 * PreferenceStore first, then call the Init helper, and read results partly from the instance and
 * partly from static members of Config and Debuger. A fresh HeadlessGame surrounds each test.
 */
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class ConfigTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// LC_ALL belongs to the whole process, so its value is kept and put back after each test; a
    /// null removes the variable again.
    /// </summary>
    private readonly string? _locale = Environment.GetEnvironmentVariable("LC_ALL");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("LC_ALL", _locale);
        _game.Dispose();
    }

    /// <summary>
    /// Korean and the plain C locale have no language in the game and fall back to en, while ar
    /// becomes arab. The last case separates the two results: choosing en on an Arabic device
    /// changes the language but leaves the title Arabic.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, "de", "Orvin")]
    [InlineData("ar_EG", null, "arab", "أورفين")]
    [InlineData("ko_KR.UTF-8", null, "en", "Orvin")]
    [InlineData("C", null, "en", "Orvin")]
    [InlineData("de_DE.UTF-8", "tr", "tr", "Orvin")]
    [InlineData("de_DE.UTF-8", "arab", "arab", "Orvin")]
    [InlineData("ar_EG", "en", "en", "أورفين")]
    public void The_language_is_the_chosen_one_or_else_the_device_s_and_the_title_follows_the_device(
        string locale, string? chosen, string language, string title)
    {
        Environment.SetEnvironmentVariable("LC_ALL", locale);
        if (chosen != null)
        {
            PreferenceStore.SetString("KEY_LANGUAGE", chosen);
        }

        // Tuple items are evaluated from left to right, so Init has run by the time the static
        // GameName is read.
        Assert.Equal((language, title), (Init(new ConfigData()).Language, Config.GameName));
    }

    [Fact]
    public void Each_language_the_game_has_is_taken_from_the_device()
    {
        string[] languages = ["fr", "de", "it", "ja", "pl", "pt", "ru", "es", "tr", "vi"];

        Assert.Equal(languages, languages.Select(code =>
        {
            // XX is no real region, which shows that the part before the underscore decides alone.
            // No Init is needed here, as ConfigData works out the language itself.
            Environment.SetEnvironmentVariable("LC_ALL", $"{code}_XX.UTF-8");
            return new ConfigData().Language;
        }));
    }

    [Fact]
    public void Turning_the_log_off_and_on_moves_both_thresholds()
    {
        Config config = Init(new ConfigData());
        // Off means ERROR and not DISABLE, so errors still get through.
        config.LogEnable = false;
        Assert.Equal((false, Debuger.Level.ERROR, Debuger.Level.ERROR), (config.LogEnable, config.LogLevel, Debuger.LogLevel));

        config.LogEnable = true;
        Assert.Equal((true, Debuger.Level.LOG, Debuger.Level.LOG), (config.LogEnable, config.LogLevel, Debuger.LogLevel));
    }

    /// <summary>
    /// The {0} in either address is replaced by qz. TEST and INNER share the test address and log
    /// everything, whereas RELEASE takes the other address and logs errors only.
    /// </summary>
    [Theory]
    [InlineData(ReleaseType.TEST, "http://test/qz/", Debuger.Level.LOG)]
    [InlineData(ReleaseType.INNER, "http://test/qz/", Debuger.Level.LOG)]
    [InlineData(ReleaseType.RELEASE, "https://qz.live/", Debuger.Level.ERROR)]
    public void The_kind_of_build_picks_the_server_and_the_log_level(ReleaseType release, string url, Debuger.Level level)
    {
        Config config = Init(new ConfigData
        {
            Release = release,
            ms_UpdateURLTest = "http://test/{0}/",
            ms_UpdateURLRelease = "https://{0}.live/",
        });

        Assert.Equal((url, level), (Config.UpdateURL, config.LogLevel));
    }

    [Fact]
    public void A_stored_version_wins_over_the_build_s()
    {
        // The stored version has to be in place before Init, which prefers it to the 1.0.001 of
        // the settings.
        PreferenceStore.SetString("__INNER_CURRENT_VERSION__", "1.4.002");
        Init(new ConfigData { Version = "1.0.001" });
        Assert.Equal("1.4.002", Config.Version);

        Config.Version = "1.5.000";

        // The name joins the first two parts and drops the third, so 1.5.000 gives 15. A version
        // without dots can be assigned, and only reading the name throws.
        Assert.Equal("android_release_15", Config.UpdateVersionName);
        Assert.Equal("1.5.000", PreferenceStore.GetString("__INNER_CURRENT_VERSION__"));

        Config.Version = "15";
        Assert.Contains("\"15\" is not of the form", Assert.Throws<FormatException>(() => Config.UpdateVersionName).Message);
    }

    /// <summary>
    /// The second number says how many of the four entries pass, counted from the end of the list:
    /// WARNING lets 3 through, so all[^3..] drops the plain log entry, and DISABLE leaves none.
    /// </summary>
    [Theory]
    [InlineData(Debuger.Level.LOG, 4)]
    [InlineData(Debuger.Level.WARNING, 3)]
    [InlineData(Debuger.Level.ERROR, 2)]
    [InlineData(Debuger.Level.EXCEPTION, 1)]
    [InlineData(Debuger.Level.DISABLE, 0)]
    public void The_log_passes_what_is_severe_enough_and_stamps_all_but_exceptions(Debuger.Level level, int passing)
    {
        List<string> lines = [];
        // Digits become 0 so that the time stamp can be compared as fixed text.
        Log.Received += (message, _, _) => lines.Add(System.Text.RegularExpressions.Regex.Replace(message, @"\d", "0"));
        Debuger.LogLevel = level;

        // Without arguments the text must not be treated as a format, or the braces would fail.
        Debuger.Log("{braces}");
        Debuger.LogWarning("{0} and {1}", "this", "that");
        Debuger.LogError(message: null);
        Debuger.LogException(new IOException("bad"));

        string[] all = ["[00:00:00.000] {braces}", "[00:00:00.000] this and that", "[00:00:00.000] ", "IOException: bad"];
        Assert.Equal(all[^passing..], lines);
        _game.TakeErrors();
    }

    [Fact]
    public void An_entry_about_an_object_names_it_and_keeps_the_call_stack()
    {
        string? trace = null;
        Log.Received += (_, stackTrace, _) => trace = stackTrace;

        Debuger.LogError((object)"broken", new SceneObject("Hero"));

        Assert.StartsWith("   in Hero", trace);
        Assert.Contains(nameof(An_entry_about_an_object_names_it_and_keeps_the_call_stack), trace);
        _game.TakeErrors();
    }

    private static Config Init(ConfigData settings)
    {
        var config = new Config { config = settings };
        config.Init();
        return config;
    }
}
