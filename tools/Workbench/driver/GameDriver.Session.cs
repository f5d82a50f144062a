using System.Collections;
using Ruda;
using Ruda.Data;
using Ruda.User;
using Vt.Data;
using Vt.Sl;

namespace Lanternfall.Workbench;

public sealed partial class GameDriver
{
    public Session Session => Root.Instance.Session;

    public Player Player => Session.Player;

    /// <summary>
    /// Starts the real session and local server on a world, without boot screen, states or views. Pause and quit save as in the game,
    /// and <see cref="Restart"/> loads the session again. The backend is whatever the host's web client reaches: by default nothing.
    /// </summary>
    public GameDriver WithSession(World world) => Launch(_ => LoadSession(world));

    /// <summary>The same, from a saved copy of a prepared profile. From here on the live one is <see cref="Player"/>.</summary>
    public GameDriver WithSession(FixturePlayer start)
    {
        new EncryptedPrefs(Utils.DefaultJsonSerializer).Save(PrefKeys.Player, start.ToJson());
        return WithSession(start.World);
    }

    /// <summary>Sets the profile's timers running, as a battle does.</summary>
    public TimerSystem RunTimers()
    {
        var timers = new TimerSystem();
        Stage.Add(new SceneObject("Timers").With(timers));
        timers.Activate(Session.Idler.TimeInLastSuspend);
        return timers;
    }

    private void LoadSession(World world)
    {
        WithServices();
        var root = Root.Instance;
        var texts = new Texts { Languages = ["English"], Translations = { ["STR_SAVE_UNREADABLE"] = ["Unreadable save in {FOLDER}"] } };
        var handler = new HeadlessHandler();
        var session = new Session(new GivenDocument(world), new GivenDocument(texts), new Passive(Root.Resolve<IPrefs>()), handler);
        session.AgreementNeeded += agree => agree();

        bool? loaded = null;
        root.StartRoutine(session.Load(success => loaded = success));
        RunUntil(() => loaded is not null);
        if (loaded == false)
        {
            throw new DriverException($"The session did not load: {handler.LastError}");
        }

        root.Session = session;
        root.ApplicationPause += session.HandleApplicationPause;
        root.ApplicationQuit += session.HandleApplicationQuit;
        root.ApplicationReset += session.HandleApplicationReset;
    }

    private sealed class GivenDocument(object document) : ILoader
    {
        public IEnumerator Load<T>(Action<T> onFinished, Action<long, string> onError)
            where T : class
        {
            onFinished((T)document);
            yield break;
        }
    }
}
