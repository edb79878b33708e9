/*
 * Tests the smaller services through real clients: remote configuration, file downloads, analytics
 * events, push tokens, file permissions and short links. The World is set up so that the server's
 * configuration and files lie in its data folder, where tests write them directly through
 * Folder("server"). Clients are then connected, sometimes with a prepared folder of their own, and
 * their calls are waited for through the Device. Time moves only when a test advances the World's
 * clock, which decides when events are sent and when they expire.
 */
using System.Net;

namespace Pebblix.Backend.Tests;

/// <summary>Remote configuration, files, analytics and the small services, all signed out unless a test says otherwise.</summary>
public sealed class ServiceTests : IDisposable
{
    private readonly World _world = new(options => options with
    {
        RemoteConfigFile = Path.Combine(options.DataFolder, "config.json"),
        FilesFolder = Path.Combine(options.DataFolder, "files"),
        Country = "NZ",
    });

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Parses the file at the default path, so a slip of syntax in the configuration that ships
    /// fails here.
    /// </summary>
    [Fact]
    public void The_shipped_configuration_parses() =>
        Assert.NotEmpty(RemoteValues.Parse(File.ReadAllText(new BackendOptions { DataFolder = "" }.RemoteConfigFile)));

    [Fact]
    public void Remote_values_follow_the_file_take_effect_on_activation_and_are_kept_for_the_next_start()
    {
        var file = Path.Combine(_world.Folder("server"), "config.json");
        // The overlay wins over the server: Laid is true here and false in the file, and the
        // client must read true.
        var overlay = RemoteValues.Parse("""{"Laid": true}""");
        var device = _world.Connect(options => options with { DataFolder = _world.Folder("device"), ConfigOverlay = overlay });
        var config = device.Client.RemoteConfig;
        // Each default covers its own case: Number is replaced by the file, Garbled falls back to
        // 2 because "many" is no number, and Absent is not in the file at all.
        config.SetDefaults(new Dictionary<string, object> { ["Number"] = 1, ["Garbled"] = 2, ["Absent"] = true });
        File.WriteAllText(file, """{"Number": 5, "Garbled": "many", "Block": {"a": [1, "b"]}, "Laid": false}""");

        // Fetching alone changes nothing the game can see; Number stays 1 until Activate is
        // called.
        device.Wait(config.FetchAsync());
        Assert.Equal(1, config.GetLong("Number"));
        config.Activate();
        Assert.Equal((5, 2), (config.GetLong("Number"), config.GetLong("Garbled")));
        Assert.Equal((true, true), (config.GetBool("Absent"), config.GetBool("Laid")));
        Assert.Equal(("""{"a":[1,"b"]}""", ""), (config.GetString("Block"), config.GetString("Unknown")));

        // The second text is broken JSON. Fetching it must neither fail nor disturb the values, so
        // Number is still 6 after both rounds.
        foreach (var text in (string[])["""{"Number": 6}""", """{"Number": 7, oops"""])
        {
            File.WriteAllText(file, text);
            device.Wait(config.FetchAsync());
            config.Activate();
            Assert.Equal(6, config.GetLong("Number"));
        }

        // This client has no server address but shares the first one's folder, so the 6 can only
        // come from what that client saved there.
        var offline = _world.Connect(options => options with { DataFolder = _world.Folder("device"), Address = null });
        Assert.Equal(6, offline.Client.RemoteConfig.GetLong("Number"));
    }

    [Fact]
    public void Files_are_served_by_location_within_a_size_limit_and_never_from_outside_the_folder()
    {
        File.WriteAllText(Path.Combine(_world.Folder("server/files/levels"), "a b.json"), "12345");
        var device = _world.Connect();
        var (files, web) = (device.Client.Files, device.Client.Web);
        // The space in the name checks that a location survives being turned into a download
        // address and back.
        const string location = "storage://levels/a b.json";

        Assert.Equal("12345"u8.ToArray(), device.Wait(files.DownloadAsync(location)));
        Assert.Equal("12345", device.Wait(web.GetAsync(device.Wait(files.GetDownloadUrlAsync(location)))).Text);
        // The file holds five bytes, one more than allowed.
        Expect.Failure(BackendError.LimitExceeded, () => device.Wait(files.DownloadAsync(location, maxBytes: 4)));
        Expect.Failure(BackendError.NotFound, () => device.Wait(files.GetDownloadUrlAsync("storage://levels")));
        Expect.Failure(BackendError.InvalidArgument, () => device.Wait(files.DownloadAsync("storage://../backend.db")));
        // The first four spell the way to backend.db, one folder above the files, with an encoded
        // slash, encoded dots, an encoded backslash and an absolute path; the last ends in a NUL.
        // Any status from 400 to 404 will do, since a path may be refused as malformed or as not
        // found.
        string[] escapes = ["..%2Fbackend.db", "%2E%2E/backend.db", "..%5Cbackend.db", $"{_world.Folder("server")}/backend.db", "a%00"];
        Assert.All(escapes, path => Assert.InRange(device.Wait(web.GetAsync($"files/{path}")).Status, 400, 404));
    }

    [Fact]
    public void Hidden_names_at_any_depth_and_links_that_lead_out_of_the_folder_are_not_found()
    {
        var (server, files) = (_world.Folder("server"), _world.Folder("server/files"));
        File.WriteAllText(Path.Combine(server, "secret.txt"), "secret");
        File.WriteAllText(Path.Combine(_world.Folder("server/files/levels"), "spring.json"), "spring");
        File.WriteAllText(Path.Combine(_world.Folder("server/files/sub/.git"), "config"), "hidden");
        File.WriteAllText(Path.Combine(_world.Folder("server/files/levels/.drafts"), "next.json"), "hidden");
        // A relative link is resolved from the folder it lies in, so this one stays inside the
        // files and is served.
        File.CreateSymbolicLink(Path.Combine(files, "current.json"), Path.Combine("levels", "spring.json"));
        File.CreateSymbolicLink(Path.Combine(files, "leak.json"), Path.Combine(server, "secret.txt"));
        // The link's own name is visible, but it leads through .drafts, so the check must cover
        // the resolved path as well as the requested one.
        File.CreateSymbolicLink(Path.Combine(files, "levels", "shown.json"), Path.Combine(".drafts", "next.json"));
        File.CreateSymbolicLink(Path.Combine(files, "dangling.json"), Path.Combine(files, "gone.json"));
        // Linked folders are judged like linked files: "up" leads out and is refused, while
        // "seasons" leads to levels and is served.
        Directory.CreateSymbolicLink(Path.Combine(files, "up"), server);
        Directory.CreateSymbolicLink(Path.Combine(files, "seasons"), "levels");
        var device = _world.Connect();

        int Status(string path) => device.Wait(device.Client.Web.GetAsync($"files/{path}")).Status;

        Assert.Equal([200, 200, 200], new[] { "levels/spring.json", "current.json", "seasons/spring.json" }.Select(Status));
        // Here %2E is an encoded dot, so the hidden-name rule must hold after decoding. The last
        // two entries are folders, which are not served even when the files in them are.
        string[] refused =
        [
            "sub/.git/config", "sub/%2Egit/config", "levels/.drafts/next.json", "levels/shown.json", "leak.json", "up/secret.txt",
            "dangling.json", "levels", "seasons",
        ];
        Assert.All(refused, path => Assert.Equal(404, Status(path)));
    }

    [Fact]
    public void Events_are_typed_wait_out_an_outage_and_are_dropped_after_thirty_days()
    {
        var device = _world.Connect();
        var analytics = device.Client.Analytics;
        var instance = device.Wait(analytics.GetInstanceIdAsync());
        analytics.SetUserProperty("coins", "5");
        device.Client.Offline = true;
        // One value of each awkward kind: the float is stored as a double, the boolean as the text
        // "True", and null as empty text.
        analytics.Log("win", new FieldMap { ["level"] = 3, ["share"] = 0.5f, ["first"] = true, ["none"] = null });
        _world.Time.Advance(TimeSpan.FromSeconds(10));
        // This pump falls within the outage, so the event must be kept; the one after it, back
        // online, delivers it. Single then shows that it was stored once.
        device.Client.Pump();
        device.Client.Offline = false;

        _world.Time.Advance(TimeSpan.FromSeconds(10));
        device.Client.Pump();
        device.CatchUp();

        var stored = Stored().Single();
        Expect.Same(new FieldMap { ["level"] = 3, ["share"] = 0.5, ["first"] = "True", ["none"] = "" }, stored["parameters"]);
        Assert.Equal("5", stored["properties.coins"]);
        // The event was stored just before, so thirty days more bring it to the end of its life.
        _world.Time.Advance(TimeSpan.FromDays(30));
        Assert.Empty(Stored());

        // Queries afresh on each call, so the check after the thirty days does not see the earlier
        // result.
        List<DocumentSnapshot> Stored() => _world.Read(data => data.FindAll(Collections.Events, "instance", instance));
    }

    [Fact]
    public void The_server_tells_its_time_the_callers_address_and_a_lasting_push_token()
    {
        var device = _world.Connect();

        var reply = device.Wait(device.Client.Web.GetAsync("json"));

        // The header follows the World's clock, not the machine's.
        Assert.Equal("Mon, 02 Mar 2026 10:00:00 GMT", reply.Headers["date"]);
        Assert.Equal("""{"query":"127.0.0.1","countryCode":"NZ"}""", reply.Text);
        var token = device.Wait(device.Client.GetPushTokenAsync());
        Assert.Equal(token, device.Wait(device.Client.GetPushTokenAsync()));

        // The instance id is shown to the player, so one who knows it is still another installation.
        var folder = _world.Folder("impostor");
        var instance = device.Wait(device.Client.Analytics.GetInstanceIdAsync());
        // The state is written before the client connects, and holds the instance id but no push
        // secret.
        File.WriteAllText(Path.Combine(folder, "backend-state.json"), $$"""{"instanceId": "{{instance}}"}""");
        var impostor = _world.Connect(options => options with { DataFolder = folder });
        // Shows that the stolen id was really taken over; otherwise the differing tokens would
        // prove nothing.
        Assert.Equal(instance, impostor.Wait(impostor.Client.Analytics.GetInstanceIdAsync()));
        Assert.NotEqual(token, impostor.Wait(impostor.Client.GetPushTokenAsync()));
    }

    [Fact]
    public void The_push_secret_and_the_signing_key_are_kept_in_files_that_only_their_owner_can_read()
    {
        // Windows has no Unix file modes, and .NET throws when asked for them there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // An older client left its state readable by all; the next save narrows it.
        var folder = _world.Folder("device");
        var state = Path.Combine(folder, "backend-state.json");
        File.WriteAllText(state, """{"pushSecret": "0123456789abcdef0123456789abcdef"}""");
        File.SetUnixFileMode(state, File.GetUnixFileMode(state) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var device = _world.Connect(options => options with { DataFolder = folder });
        device.Wait(device.Client.GetPushTokenAsync());
        // The prepared state has no instance id, so asking for one gives the client something to
        // save.
        device.Wait(device.Client.Analytics.GetInstanceIdAsync());

        var database = Path.Combine(_world.Folder("server"), "backend.db");
        // With PostgreSQL there is no backend.db, and only the client's state is checked.
        foreach (var file in File.Exists(database) ? [state, database] : new[] { state })
        {
            // The file is part of both tuples so that a failure names it.
            Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
        }
    }

    [Fact]
    public void A_database_file_that_an_older_server_left_readable_by_all_is_narrowed_at_start()
    {
        var database = Path.Combine(_world.Folder("server"), "backend.db");
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // PostgreSQL keeps no file of ours.
        if (!File.Exists(database))
        {
            return;
        }

        // The modes are widened while the server is stopped, because narrowing them is the work of
        // the next start.
        _world.Stop();
        var readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        foreach (var file in new[] { database, database + "-wal", database + "-shm" }.Where(File.Exists))
        {
            File.SetUnixFileMode(file, readable);
        }

        _world.Start();
        // Using the server gives SQLite cause to create its -wal and -shm files again, so the list
        // below is built anew rather than reused.
        _world.Player("ann");

        foreach (var file in new[] { database, database + "-wal", database + "-shm" }.Where(File.Exists))
        {
            Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
        }
    }

    [Fact]
    public void A_short_link_leads_to_its_target()
    {
        const string target = "https://pebblix.example/?invitedby=ann";
        var (ann, stranger) = (_world.Player("ann"), _world.Connect());

        var link = ann.Wait(ann.Client.ShortenLinkAsync(target));

        // Redirects are not followed, so the Location header can be read and the target is never
        // visited.
        using var browser = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
        Assert.Equal(target, World.Wait(() => browser.GetAsync(link)).Headers.Location?.ToString());
        // Resolving works without signing in, and an address that is not a short link comes back
        // as it is.
        Assert.Equal([target, target], new[] { link, target }.Select(each => stranger.Wait(stranger.Client.ResolveLinkAsync(each))));
        Expect.Failure(BackendError.InvalidArgument, () => ann.Wait(ann.Client.ShortenLinkAsync("file:///etc/passwd")));
        Expect.Failure(BackendError.Unauthenticated, () => stranger.Wait(stranger.Client.ShortenLinkAsync(target)));
    }

    [Fact]
    public void A_short_link_leads_only_to_the_invitation_of_the_player_who_made_it()
    {
        var ann = _world.Player("ann");
        // Each target departs from the allowed form in some way, such as a foreign host, another
        // scheme, port or path, an extra parameter, a fragment, or a host that only looks right.
        // In the last, %62ob decodes to bob, so the player's name must be compared after decoding.
        string[] refused =
        [
            "https://evil.example/login", "https://pebblix.example/?invitedby=bob", "https://pebblix.example.evil.example/?invitedby=ann",
            "https://pebblix.example@evil.example/?invitedby=ann", "https://evil.example/?invitedby=ann#pebblix.example",
            "http://pebblix.example/?invitedby=ann", "https://pebblix.example:8443/?invitedby=ann", "https://pebblix.example/login?invitedby=ann",
            "https://pebblix.example/?invitedby=ann&next=https://evil.example/", "https://pebblix.example/?invitedby=ann#top",
            "https://pebblix.example./?invitedby=ann", "https:\\\\evil.example/?invitedby=ann", "//evil.example/?invitedby=ann",
            "https://pebblix.example\\@evil.example/?invitedby=ann", "https://pebblix.exampl\u0435/?invitedby=ann",
            "https://xn--pebblix-example/?invitedby=ann", "https://pebblix.example/?invitedby=%62ob",
        ];
        Assert.All(refused, target => Expect.Failure(BackendError.InvalidArgument, () => ann.Wait(ann.Client.ShortenLinkAsync(target))));
        // Harmless variation passes: the case of the host does not matter, nor does a missing
        // slash before the query.
        Assert.NotEmpty(ann.Wait(ann.Client.ShortenLinkAsync("https://PEBBLIX.example?invitedby=ann")));

        // Links made before they were bound to invitations lead nowhere if they lead elsewhere.
        _world.Write(data => data.Put(Collections.Links, "old", new FieldMap { ["uid"] = "ann", ["target"] = "https://evil.example/login" }));
        var link = $"{_world.Address}{Wire.LinksPath}/old";
        using var browser = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
        Assert.Equal(HttpStatusCode.NotFound, World.Wait(() => browser.GetAsync(link)).StatusCode);
        // Resolving hands back the short link itself, so the client does not learn the stored
        // target either.
        Assert.Equal(link, ann.Wait(ann.Client.ResolveLinkAsync(link)));
    }
}
