/*
 * Exercises the services that come up with the game: the gate for work that needs the backend,
 * remote config, the instance id, leave to notify, fault reports, address lookup and the notice
 * for a server that cannot start. Each test adds the service it needs to Game, starts the backend
 * or tracking where that matters, and steps time until the answers are due. Many calls go through
 * static classes, so the order of adding, subscribing and starting is part of what is tested.
 */
using Molvar.FirebaseService;
using Pebblix.Platform;
using Pebblix.SocialCore;

namespace Pebblix.Services.Tests;

public sealed class StartUpServiceTests : ServiceTests
{
    /// <summary>
    /// Work runs only when the gate is attached by Init and the backend is up, in whichever order
    /// these come. With the gate attached first, the work runs as the backend comes up; otherwise
    /// it runs within the later Init.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Waiting_work_runs_once_and_in_order_whether_the_gate_attaches_before_or_after_the_backend_is_up(bool before)
    {
        List<int> ran = [];
        var attempts = 0;
        FirebaseInstance.CheckAndTryInit(() => ran.Add(1));
        FirebaseInstance.CheckAndTryInit(() => ran.Add(2));
        if (before)
        {
            FirebaseInstance.Init();
        }

        // The first two attempts fail and the third succeeds. Nothing has run by 70 and the
        // backend is up by 130, so the third attempt falls between them.
        Game.Add(new FirebaseManager(() => Task.FromResult(++attempts > 2)));
        Game.Run(70);
        Assert.Empty(ran);

        Game.Run(60);
        Assert.Equal(before ? 2 : 0, ran.Count);
        FirebaseInstance.Init();
        Assert.Equal([1, 2], ran);

        // Once the gate is open, work no longer queues but runs inside the call.
        FirebaseInstance.CheckAndTryInit(() => ran.Add(3));
        Assert.Equal([1, 2, 3], ran);
    }

    /// <summary>
    /// The data event is raised before the UI event, so "ads" comes first although "screens"
    /// subscribed earlier. A subscriber who comes after the fetch hears nothing, as the event is
    /// not repeated.
    /// </summary>
    [Fact]
    public void The_fetch_ends_after_those_who_subscribe_in_the_first_frame_or_once_they_have_the_instance_id()
    {
        List<string> heard = [];
        StartBackend();
        Game.Add(new FirebaseRemoteConfigMgr());
        FirebaseRemoteConfigMgr.onCompleteFetchDataUI += () => heard.Add("screens");
        // The subscription is made two waits deep, in a queued action and then in the answer with
        // the id, and the fetch must still not end before it.
        Game.Stage.Run(() => MainThreadDispatcher.instance.Enqueue(() =>
            FirebaseAnalyticsInstanceIdManager.Get(_ => FirebaseRemoteConfigMgr.onCompleteFetchData += () => heard.Add("ads"))));
        Assert.Equal("", FirebaseRemoteConfigMgr.GetStringValue("ChestLevel"));

        Game.Run(1);
        FirebaseRemoteConfigMgr.onCompleteFetchData += () => heard.Add("late");
        Game.Run(1);

        Assert.Equal(["ads", "screens"], heard);
        Assert.Contains("warning: Load Config Failed.", Logged);
        // The fetch has failed, so these are the built-in defaults. Before the fetch ended the
        // same key gave an empty string.
        Assert.Equal((-1, "2,5,600"), (FirebaseRemoteConfigMgr.adBreak, FirebaseRemoteConfigMgr.GetStringValue("ChestLevel")));
    }

    [Fact]
    public void All_who_ask_for_the_instance_id_get_the_same_one_without_a_server()
    {
        List<string> ids = [];
        FirebaseAnalyticsInstanceIdManager.Get(ids.Add);
        FirebaseAnalyticsInstanceIdManager.Get(ids.Add);
        Game.Step(3);
        FirebaseAnalyticsInstanceIdManager.Get(ids.Add);
        FirebaseAnalyticsInstanceIdManager.Get(ids.Add, forceRefresh: true);
        // The first two requests were answered during the steps and the third at once from the id
        // already known. The forced one has to wait for further steps, yet brings the same id.
        Assert.Equal(3, ids.Count);

        Game.Step(3);

        Assert.Equal(4, ids.Count);
        Assert.NotEmpty(Assert.Single(ids.Distinct()));
    }

    /// <summary>
    /// The number after the dash decides: 33 needs leave and 31 does not. A system text with no
    /// number there, or with no dash, must count as not needing it instead of failing.
    /// </summary>
    [Theory]
    [InlineData("OS 13 / API-33 (build)", false, 1)]
    [InlineData("OS 13 / API-33 (build)", true, 0)]
    [InlineData("OS 12 / API-31 (build)", false, 0)]
    [InlineData("Desktop-", false, 0)]
    [InlineData("Desktop", false, 0)]
    public void Leave_to_notify_is_asked_only_where_it_is_needed_and_missing(string system, bool granted, int asked)
    {
        PushMessaging.Current.MayNotify = granted;
        Game.Add(new FirebaseMessaging { OperatingSystem = system });
        FirebaseInstance.Init();

        StartBackend();

        Assert.Equal(asked, Prefs.GetInt("POST_NOTIFICATIONS_requested"));
    }

    [Fact]
    public void A_repeated_fault_is_reported_once_and_without_its_message()
    {
        Game.Add(new CrashlyticsInit());
        Game.Step(5);

        for (var frame = 0; frame < 3; frame++)
        {
            Faults.Guard(() => throw new FormatException("private words"));
            Game.Step();
        }

        var report = Assert.Single(Reported);
        Assert.Equal((EventSources.Crashes, "System.FormatException"), (report.Source, report.Parameters["type"]));
        Assert.DoesNotContain("private words", string.Concat(report.Parameters.Values));
        // Only the report is limited to one; the fault list still holds all three.
        Assert.Equal(3, Faults.Take().Count);
    }

    /// <summary>
    /// Address and country are judged apart: an answer with an unusable address still gives its
    /// country, while the stored address stays. Null stands for no answer read, and that case goes
    /// through the ordinary start of tracking.
    /// </summary>
    [Theory]
    [InlineData("""{"query":"203.0.113.9","countryCode":"NZ"}""", "203.0.113.9", "NZ")]
    [InlineData("""{"query":"nowhere","countryCode":"NZ"}""", "198.51.100.1", "NZ")]
    [InlineData("""{"message":"bad key"}""", "198.51.100.1", "")]
    [InlineData("<html>", "198.51.100.1", "")]
    [InlineData(null, "198.51.100.1", "")]
    public void The_stored_address_stands_in_when_the_lookup_gives_none(string? answer, string address, string country)
    {
        var detector = IPDetector.Instance;
        detector.SetIPAddressToPlayerData("198.51.100.1");

        if (answer is null)
        {
            StartTracking();
        }
        else
        {
            detector.ReadAnswer(answer);
        }

        // A good address from the lookup also replaces the stored one, so both getters agree in
        // every case.
        Assert.Equal((address, address), (detector.GetIPAddress(), detector.GetIPAddressFromPlayerData()));
        Assert.Equal(country, detector.GetCountryCode());
        Assert.DoesNotContain(Logged, line => line.Contains("key=", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/sys/pebblix-server", "The game's built-in server cannot start: the game's data folder cannot be written. You play offline.")]
    [InlineData("", ServerReach.TellCannotStart)]
    public void A_built_in_server_that_cannot_start_says_why_where_the_fault_log_cannot(string folder, string told)
    {
        // A folder that the system refuses, as a read-only disk does; or one with a file in its place, which the fault log explains.
        var file = Path.Combine(Game.DataFolder, "backend");
        File.WriteAllText(file, "");
        // A real exception is provoked, because the notice is chosen from the failure itself. The
        // first case relies on Linux, where no folder can be made under /sys.
        var failure = Assert.ThrowsAny<Exception>(() => Directory.CreateDirectory(folder is "" ? file : folder));

        Assert.Equal(told, ServerReach.CannotStartNotice(failure));
    }
}
