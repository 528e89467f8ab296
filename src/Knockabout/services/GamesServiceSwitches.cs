using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>The desktop games service's switches, from its settings file and from the console (which acts only in debug mode).</summary>
public static class GamesServiceSwitches
{
    /// <summary>Applies the shipped switches; called once when the game is put together, before any request.</summary>
    public static void Apply(LocalGamesService games, LocalGamesServiceSettings settings)
    {
        games.Script = games.Script with { SignIn = settings.signIn ? GamesSignInStatus.Success : GamesSignInStatus.Canceled, RequestsFail = settings.requestsFail };
        games.AnswerSeconds = System.Math.Clamp(settings.answerSeconds, 0f, 5f);
    }

    /// <summary>"gsignin on" signs in (and the queued reports go out), "gsignin off" signs out and refuses sign-ins.</summary>
    [DebugCommand("gsignin", "Games service sign-in: on signs in now, off signs out")]
    public static void SignIn(string state = "")
    {
        if (DebugSettings.DebugEngine() is not { } engine || Switch("gsignin", state) is not { } on) return;
        var games = LocalGamesService.Of(engine);
        games.Script = games.Script with { SignIn = on ? GamesSignInStatus.Success : GamesSignInStatus.Canceled };
        if (on) games.SignIn(status => Log.Info("Games service sign-in: " + status));
        else
        {
            games.SignOut();
            Log.Info("Games service: signed out");
        }
    }

    [DebugCommand("gsfail", "Games service requests fail: on or off")]
    public static void Fail(string state = "")
    {
        if (DebugSettings.DebugEngine() is not { } engine || Switch("gsfail", state) is not { } on) return;
        var games = LocalGamesService.Of(engine);
        games.Script = games.Script with { RequestsFail = on };
        Log.Info("Games service requests " + (on ? "fail" : "work"));
    }

    private static bool? Switch(string word, string state)
    {
        if (state is "on" or "off") return state == "on";
        Log.Warning(word + " takes on or off");
        return null;
    }
}
