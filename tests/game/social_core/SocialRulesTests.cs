/*
 * Checks rules of the social core that need no server: retried starts, log switches, query
 * building, caching, chat history, word masking, link parsing, stored sign-in values and nonces.
 * Tests that need a manager add it to a TestStage themselves and hand it any failure it should
 * meet. Time passes only when a test runs the stage or advances its clock. Where storage matters,
 * the stage is restarted before the second read, so that the value has to come from the data
 * folder.
 */
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;
using Pebblix.Tests.Frame;

namespace Pebblix.Tests.SocialCore;

/// <summary>What the social core does without a server.</summary>
public sealed class SocialRulesTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_failed_start_is_tried_again_every_minute_and_calls_are_refused_at_once_meanwhile()
    {
        List<bool> outcomes = [];
        List<string?> refusals = [];
        FirebaseManager.FirebaseInitEvent.AddListener(outcomes.Add);
        // The number of outcomes so far picks the next result: with none the start throws, with
        // one it returns false, with two it returns true. An exception and a plain false are thus
        // both shown to count as a failed start.
        _stage.Add(new FirebaseManager(() => outcomes.Count == 0 ? throw new IOException() : Task.FromResult(outcomes.Count > 1)));
        // Stops one second short of the first retry, so the calls below meet a manager that has
        // failed once.
        _stage.Run(59);

        _stage.Add(new CloudFunctionManager()).Call("any", null, callback: call => refusals.Add(call.Exception?.Message));
        _stage.Add(new FirestoreManager()).GetData("User", "any", read => refusals.Add($"{read.Success}"));
        // No step lies between the calls and this check, so the refusals must arrive during the
        // calls themselves.
        Assert.Equal(["Firebase error.", "False"], refusals);
        Assert.Equal([false], outcomes);

        // Five minutes leave room for more than the two retries needed. Exactly three outcomes
        // show that trying ends with the first success.
        _stage.Run(300);
        Assert.Equal([false, false, true], outcomes);
        Assert.True(FirebaseManager.IsInitialized);
    }

    [Fact]
    public void The_log_follows_its_two_switches()
    {
        using var log = new LogCapture();
        // Logged before a Logger exists: the call must not throw, and its text is missing from the
        // expected lines.
        Logger.LogError("no logger");
        _stage.Add(new Logger(new() { EnableErrorLog = true }));
        Logger.Log("switched off");
        Logger.LogError("heard");
        Logger.instance.Setting?.EnableInfoLog = true;
        // The braces must come out as written, which fails if the message is used as a format
        // string.
        Logger.Log("{braces}");

        Assert.Equal(["error: heard", "{braces}"], log.Lines);
    }

    [Fact]
    public void A_query_skips_unknown_steps_and_refuses_unfitting_values()
    {
        // Step names are matched by case, so the capital W makes the first step unknown and it is
        // skipped. A known step with a value of the wrong kind, such as a limit given as text,
        // throws instead.
        var query = FirestoreManager.CreateQuery(
            "User", [new("WhereEqualTo", new[] { "a", "b" }), new("whereEqualTo", new[] { "c", "d" })]);

        Assert.Equal([new QueryFilter("c", Comparison.Equal, "d")], query.Filters);
        Assert.Throws<ArgumentException>(() => FirestoreManager.CreateQuery("User", [new("limit", "ten")]));
    }

    [Fact]
    public void The_cache_tells_values_apart_clears_by_prefix_and_lasts_through_its_sixtieth_second()
    {
        var cache = new CachingManager();
        // The two keys differ only in a number inside a nested array. If the array were written by
        // its type name, both would be the same and the count below would be 2.
        var keys = new[] { 5, 6 }.Select(n => CachingManager.GetCachingKey("LIST", new() { ["where"] = new object[] { "size", n } }));
        var rank = CachingManager.GetCachingKey("getRank", new() { ["a"] = 42, ["b"] = "world" });
        keys.Append(rank).ToList().ForEach(key => cache.Save(key, key));
        Assert.Equal(3, cache.Data.Count);

        cache.Clear("LIST");
        // The key is the name and the parameter values joined by #, without the parameter names.
        Assert.Equal(["getRank#42#world"], cache.Data.Keys);

        // The cache is given no clock, yet it ages with the stage's. An entry is still there at
        // 60.9 seconds and gone at 61.0.
        _stage.Clock.Advance(TimeSpan.FromSeconds(60.9));
        Assert.True(cache.InCaching(rank));
        _stage.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.False(cache.InCaching(rank));
    }

    [Fact]
    public void A_history_keeps_the_latest_messages_once_each_and_survives_damage()
    {
        // Message a was created first but updated last, at 9, so GetLastUpdatedMessage must go by
        // the update time.
        new ChatHistory<ChatMessage>("team").Save("team", [Message("b", 2, 2), Message("a", 1, 9), Message("c", 3, 3)], 3);
        var history = new ChatHistory<ChatMessage>("team");
        Assert.Equal("a", history.GetLastUpdatedMessage()?.id);

        // The stored a, b and c meet d and a newer b. The new b replaces the old one, which leaves
        // four messages, and the limit of 3 drops a because it was created first, although its
        // update is the latest. The rest stay in order of creation.
        var merged = history.Save("team", [Message("d", 4, 4), Message("b", 2, 7)], 3);
        Assert.Equal([("b", 7L), ("c", 3L), ("d", 4L)], merged.Messages.Select(message => (message.id, message.UpdatedAt)));

        Prefs.SetString(history.SaveKey, "{\"Messages\": [nonsense");
        Assert.Null(new ChatHistory<ChatMessage>("team").SaveData);

        static ChatMessage Message(string id, long created, long updated) =>
            new() { id = id, createdAt = Timestamp.FromSeconds(created), updatedAt = Timestamp.FromSeconds(updated) };
    }

    /// <summary>
    /// In the first row cat stands alone once, and then its occurrence inside concat is masked too.
    /// In the second row it never stands alone and Cat differs in case, so nothing changes. The
    /// mask is repeated once per letter: three letters and &lt;&gt; give six characters.
    /// </summary>
    [Theory]
    [InlineData("cat\ndog\n", "#", "cat concat", "### con###")]
    [InlineData("cat\ndog\n", "#", "concat Cat", "concat Cat")]
    [InlineData("cat\ndog\n", "<>", "dog, dog!", "<><><>, <><><>!")]
    [InlineData("", "#", "any words", "any words")]
    public void The_filter_masks_whole_words_by_case(string list, string mask, string text, string masked) =>
        Assert.Equal(masked, new ProfanityFilter(list) { replaceValue = mask }.ReplaceAll(text));

    /// <summary>
    /// Values are not decoded, anything after a second equals sign or a # is dropped, and the last
    /// of two equal names wins. A part without an equals sign, a link without a query and text that
    /// is no link all throw.
    /// </summary>
    [Theory]
    [InlineData("https://a.example?invitedby=u1&x=2", "invitedby:u1 x:2")]
    [InlineData("https://a.example/?a=1=2&b=%20%41#top", "a:1 b:%20%41")]
    [InlineData("https://a.example/?a=1&a=3", "a:3")]
    [InlineData("https://a.example/?a=1&flag", null)]
    [InlineData("https://a.example/", null)]
    [InlineData("no link", null)]
    public void A_links_query_is_split_as_written(string url, string? pairs)
    {
        if (pairs is null)
        {
            // ThrowsAny also accepts derived types, such as the UriFormatException that Uri throws
            // for malformed text.
            Assert.ThrowsAny<FormatException>(() => ShareUtils.GetParametersFromUrl(url));
        }
        else
        {
            Assert.Equal(pairs, string.Join(' ', ShareUtils.GetParametersFromUrl(url).Select(pair => $"{pair.Key}:{pair.Value}")));
        }
    }

    [Fact]
    public void Sign_in_values_found_in_plain_preferences_move_to_the_protected_store()
    {
        Prefs.SetString("SocialServices_LastSignInType", "Facebook");
        Prefs.SetString("SocialServices_LastFirebaseUserId", "u1");
        Prefs.SetString("SocialServices_FacebookAccessToken", "t1");
        var expected = new FieldMap { ["signInType"] = SignInType.Facebook, ["firebaseUserId"] = "u1", ["FacebookAccessToken"] = "t1" };

        Assert.Equal(expected, LoginManager.LastLoginInfo);
        // The first read has moved the values. After the restart they can come only from the
        // protected store, as the id and the token are gone from the preferences.
        _stage.Restart();

        Assert.False(Prefs.HasKey("SocialServices_LastFirebaseUserId") || Prefs.HasKey("SocialServices_FacebookAccessToken"));
        Assert.Equal(expected, LoginManager.LastLoginInfo);
    }

    [Fact]
    public void The_protected_store_has_a_private_key_and_sets_a_tampered_file_aside()
    {
        ProtectedStore.Current.Set("name", "value");
        var path = Path.Combine(_stage.DataFolder, ProtectedStore.FileName);
        var bytes = File.ReadAllBytes(path);
        // Flipping a single bit near the end is enough: the whole file is set aside under a new
        // name and its values read as absent.
        bytes[^3] ^= 1;
        File.WriteAllBytes(path, bytes);
        _stage.Restart();

        Assert.Null(ProtectedStore.Current.Get("name"));
        Assert.True(File.Exists(path + ".damaged"));
        // File.GetUnixFileMode is not supported on Windows. Elsewhere only the owner may read or
        // write the key file.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(_stage.DataFolder, ProtectedStore.KeyFileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public void A_nonce_has_the_length_asked_for_and_hashes_to_lower_case_hexadecimal()
    {
        // The pattern is anchored with \A and \z, so a trailing line break would fail too. The
        // allowed letters leave out the capital W.
        Assert.Matches(@"\A[0-9A-VX-Za-z._-]{500}\z", AppleManager.GenerateRandomString(500));
        Assert.Throws<ArgumentException>(() => AppleManager.GenerateRandomString(0));
        // The SHA-256 digest of abc is a published test value, and these are its first eight
        // bytes.
        Assert.StartsWith("ba7816bf8f01cfea", AppleManager.GenerateSHA256NonceFromRawNonce("abc"));
    }
}
