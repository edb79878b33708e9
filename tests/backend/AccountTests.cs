/*
 * Checks how accounts, logins and tokens behave between the game's client and a running server.
 * Most tests drive devices of a World, whose clock moves when a test advances it, and then look at
 * the client's answer or, through LoginsOf, at the stored logins. Where the client would get in
 * the way, RawCall, with RawGet and SignInFrom on top of it, or a RawCaller speaks to the server
 * directly. Tests that need several sender addresses build their own World with the loopback
 * address as a proxy, so that the forwarded address counts as the caller's.
 */
using System.Buffers.Text;
using System.Net;
using System.Runtime;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;

namespace Pebblix.Backend.Tests;

/// <summary>Signing in, linking, tokens and deletion.</summary>
public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Long enough to be accepted at registration, where "short" is refused with InvalidArgument.
    /// </summary>
    private const string Password = "a long password";

    /// <summary>
    /// The limit of 30 is part of the tests: one uses it up exactly, and the one with 40 starts
    /// spaces them 5 seconds apart, 12 a minute, to stay below it.
    /// </summary>
    private readonly World _world = new(options => options with { Limits = new() { SignInsPerMinute = 30 } });

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guest_wins_over_an_anonymous_sign_in_whichever_is_asked_first(bool anonymousFirst)
    {
        var device = _world.Connect();
        // Fetched beforehand, so that the two sign-ins below can start right after each other.
        var token = device.AccessToken("ann");
        Func<Task<BackendUser>>[] signIns =
            [() => device.Auth.SignInAnonymouslyAsync(), () => device.Auth.SignInWithCustomTokenAsync(token)];

        // ToList calls both delegates before ConvertAll waits for the first answer, so the two
        // sign-ins overlap. Without it each would finish before the next began. The users come out
        // in the order in which they were asked for.
        var users = (anonymousFirst ? signIns : Enumerable.Reverse(signIns)).Select(signIn => signIn()).ToList().ConvertAll(device.Wait);

        // With the anonymous sign-in first the flags are true, false: it gets its account and the
        // guest then replaces it. With the guest first they are false, false, because the later
        // anonymous request is answered with the guest.
        Assert.Equal([anonymousFirst, false], users.Select(user => user.IsAnonymous));
        // Once a guest is signed in, asking for an anonymous sign-in returns that guest, and the
        // write below shows that the login works.
        Assert.Equal("ann", device.Wait(device.Auth.SignInAnonymouslyAsync()).UserId);
        device.Merge("User", "ann", new() { ["coins"] = 1 });
    }

    /// <summary>Each start of the game is a new client of one installation, which signs in anonymously with its secret.</summary>
    [Fact]
    public void An_installation_keeps_one_anonymous_account_and_one_live_login_across_starts()
    {
        // The second client stands for a restart because it will pass the first one's secret; the
        // third passes its own and so is another installation.
        var (first, second, elsewhere) = (_world.Connect(), _world.Connect(), _world.Connect());
        var mine = first.Wait(first.Auth.SignInAnonymouslyAsync(first.Secret)).UserId;
        first.Merge("UserJourneys", mine, new() { ["step"] = 1 });

        var again = second.Wait(second.Auth.SignInAnonymouslyAsync(first.Secret));

        Assert.Equal((mine, true), (again.UserId, again.IsAnonymous));
        // The second start replaced the first one's login instead of adding to it, which is why
        // the first client can no longer get an ID token.
        Assert.Single(LoginsOf(mine));
        Expect.Failure(BackendError.Unauthenticated, () => first.Wait(first.Auth.GetIdTokenAsync()));
        Assert.Equal(1L, second.Get("UserJourneys", mine)["step"]);
        Assert.NotEqual(mine, elsewhere.Wait(elsewhere.Auth.SignInAnonymouslyAsync(elsewhere.Secret)).UserId);
        // An anonymous account's id does not open that account when it is asked for as a guest.
        Assert.NotEqual(mine, second.SignInAsGuest(mine).UserId);
    }

    /// <summary>A returning player's first call, with the token of the sign-in before, waited for the first check to compile.</summary>
    [Fact]
    public void The_server_readies_its_token_checks_before_the_first_token_comes_in()
    {
        var (compiled, claims) = World.Wait(async () =>
        {
            // A Tokens of its own on the world's database, so that the test can wait for its
            // warm-up and call VerifyAsync directly.
            var tokens = await Tokens.OpenAsync(_world.Database);
            Assert.True(await tokens.WarmedUp);
            // Signed before the count is taken, so that whatever signing compiles is not blamed on
            // the check.
            var token = tokens.Sign(TokenPurpose.Id, new("ann", "login", _world.Now + TimeSpan.FromMinutes(5)));

            // Counts the methods compiled on this thread so far. The difference taken after
            // VerifyAsync is what the check still had to compile, and it is meaningful as long as
            // the check finishes on the thread it began on.
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var claims = await tokens.VerifyAsync(token, TokenPurpose.Id);
            return (JitInfo.GetCompiledMethodCount(currentThread: true) - before, claims);
        });

        Assert.Equal(0, compiled);
        // The installation is null because the token was signed without one.
        Assert.Equal(("ann", "login", null), (claims?.Subject, claims?.Detail, claims?.Installation));
    }

    [Fact]
    public void Without_a_secret_every_anonymous_sign_in_makes_a_new_account()
    {
        // ToList runs the chain one device at a time: connect, sign in without a secret, then the
        // next. The second sign-in therefore begins after the first is done, and still gets
        // another account.
        var users = Enumerable.Range(0, 2).Select(_ => _world.Connect())
            .Select(start => start.Wait(start.Auth.SignInAnonymouslyAsync()).UserId).ToList();

        Assert.Equal(2, users.Distinct().Count());
    }

    [Fact]
    public void Anonymous_sign_ins_asked_together_share_one_answer_and_one_login()
    {
        var device = _world.Connect();

        // Both are started before either is waited for; one after the other, they would not test a
        // request that joins one under way.
        var signIns = new[] { device.Auth.SignInAnonymouslyAsync(device.Secret), device.Auth.SignInAnonymouslyAsync(device.Secret) };

        // Compares references, not ids: both callers receive the very same user object.
        Assert.Same(device.Wait(signIns[0]), device.Wait(signIns[1]));
        Assert.Single(LoginsOf(device.Id));
        device.Merge("User", device.Id, new() { ["coins"] = 1 });
    }

    [Fact]
    public void A_deleted_anonymous_account_is_made_anew_for_its_installation()
    {
        var (before, after) = (_world.Connect(), _world.Connect());
        var uid = before.Wait(before.Auth.SignInAnonymouslyAsync(before.Secret)).UserId;
        before.Merge("User", uid, new() { ["coins"] = 5 });
        // Has to be read before the deletion. The ids are not compared; a different incarnation is
        // what shows that the later account is a new one.
        var incarnation = _world.Read(data => data.Get(Collections.Accounts, uid))["incarnation"];

        before.Call("deleteAccount");
        var fresh = after.Wait(after.Auth.SignInAnonymouslyAsync(before.Secret));

        Assert.True(fresh.IsAnonymous);
        Assert.NotEqual(incarnation, _world.Read(data => data.Get(Collections.Accounts, fresh.UserId))["incarnation"]);
        // The new account must not inherit the document that held 5 coins.
        Assert.False(after.Get("User", fresh.UserId).Exists);
        Assert.Single(LoginsOf(fresh.UserId));
    }

    /// <summary>Each start of the game is a new client of the installation, which asks for a guest token and signs in with it.</summary>
    [Fact]
    public void A_guest_start_ends_the_login_of_its_installations_start_before()
    {
        var first = _world.Player("ann");
        // A new client of the same installation, in contrast to Connect, which stands for another
        // one.
        var second = _world.Restart(first);
        var token = second.AccessToken("ann");

        Assert.Equal("ann", second.Wait(second.Auth.SignInWithCustomTokenAsync(token)).UserId);

        Assert.Single(LoginsOf("ann"));
        Expect.Failure(BackendError.Unauthenticated, () => first.Wait(first.Auth.GetIdTokenAsync()));
        // The first client's writes are refused as well, without the clock having moved, so a
        // login's end does not wait for its ID token to expire.
        Expect.Failure(BackendError.Unauthenticated, () => first.Merge("User", "ann", new() { ["coins"] = 1 }));
        second.Merge("User", "ann", new() { ["coins"] = 2 });
        // The part between the dots is merely Base64Url, readable to anyone who holds the token,
        // so the installation's secret must not appear in it.
        Assert.DoesNotContain(first.Secret, Encoding.UTF8.GetString(Base64Url.DecodeFromChars(token.Split('.')[1])));
    }

    /// <summary>
    /// Signing in again as the same user must neither end a listener nor start it over. Exactly two
    /// values are expected: null from the first snapshot, before any coins are stored, and 3 from
    /// the other device's write. A listener that had been restarted could add a repeated value.
    /// </summary>
    [Fact]
    public void A_guest_signing_in_again_on_one_client_keeps_its_listeners()
    {
        var ann = _world.Player("ann");
        List<object?> heard = [];
        BackendException? ended = null;
        ann.Documents.Listen(new DocumentReference("User", "ann"), user => heard.Add(user["coins"]), failure => ended = failure);
        // Lets the first snapshot arrive before the second sign-in, so that it cannot be confused
        // with one caused by it.
        ann.CatchUp();

        ann.SignInAsGuest("ann");
        _world.AnotherDeviceOf("ann").Merge("User", "ann", new() { ["coins"] = 3 });
        ann.CatchUp();

        Assert.Null(ended);
        Assert.Equal([null, 3L], heard);
    }

    /// <summary>The phone and the tablet share an account through a linked identity; each starts twice as a guest.</summary>
    [Fact]
    public void Each_installation_of_an_account_keeps_its_latest_guest_login_and_provider_sign_ins_stay()
    {
        var phone = _world.Player("ann");
        var login = phone.Wait(phone.Client.SocialNetwork.RegisterAsync("Ann", Password));
        phone.Wait(phone.Auth.LinkAsync(new(ProviderIds.SocialNetwork, login.Token)));
        var tablet = _world.Connect();
        // Passing the tablet's secret with the credential makes the tablet known to the account.
        // That is why the guest sign-in below opens "ann", where an unknown installation would be
        // given a guest of its own.
        tablet.Wait(tablet.Auth.SignInWithCredentialAsync(new(ProviderIds.SocialNetwork, login.Token), tablet.Secret));
        tablet.SignInAsGuest("ann");

        var (phoneAgain, tabletAgain) = (_world.Restart(phone), _world.Restart(tablet));
        phoneAgain.SignInAsGuest("ann");
        tabletAgain.SignInAsGuest("ann");

        // The tablet's provider sign-in and the latest guest login of each installation.
        Assert.Equal(3, LoginsOf("ann").Count);
        // The old tablet is shut out although its provider login is still stored: its client had
        // moved on to a guest login, and the restart ended that one.
        Assert.All([phone, tablet], ended => Expect.Failure(BackendError.Unauthenticated, () => ended.Wait(ended.Auth.GetIdTokenAsync())));
        Assert.All([phoneAgain, tabletAgain], live => live.Wait(live.Auth.GetIdTokenAsync()));
        tabletAgain.Merge("User", "ann", new() { ["coins"] = 1 });
        phoneAgain.Merge("User", "ann", new() { ["coins"] = 2 });
    }

    [Fact]
    public void Signing_out_cancels_a_sign_in_under_way()
    {
        var device = _world.Connect();
        // Deliberately not waited for: the sign-out below has to find the sign-in unfinished.
        var signIn = device.Auth.SignInWithCustomTokenAsync(device.AccessToken("ann"));

        device.Auth.SignOut();

        Expect.Failure(BackendError.Cancelled, () => device.Wait(signIn));
        // A cancelled sign-in must not set the user after all when its answer comes late.
        Assert.Null(device.Auth.CurrentUser);
    }

    /// <summary>
    /// An id is no secret, so knowing one must not be enough to get into the account. An unknown
    /// installation gets a guest of its own, and the same one whenever it asks again.
    /// </summary>
    [Fact]
    public void A_known_id_opens_only_to_its_installation_and_any_other_gets_one_lasting_guest_of_its_own()
    {
        var (ann, other) = (_world.Player("ann"), _world.Connect());

        var fresh = other.SignInAsGuest("ann").UserId;

        Assert.NotEqual("ann", fresh);
        // Asking once more for "ann" and asking for the id it was given lead this installation to
        // the same guest.
        Assert.Equal([fresh, fresh], [other.SignInAsGuest("ann").UserId, other.SignInAsGuest(fresh).UserId]);
        Assert.Equal("ann", ann.SignInAsGuest("ann").UserId);
        // Arguments are evaluated from left to right, so CreateTeam has run by the time TeamId is
        // read. A team's id asked for as a guest id must not be handed out as an account.
        Assert.NotEqual(ann.CreateTeam(), other.SignInAsGuest(ann.TeamId ?? "").UserId);
        // A bare id, sent without the installation's secret, is refused as an invalid argument.
        Expect.Failure(BackendError.InvalidArgument, () => other.Call("generateAccessToken", new() { ["uid"] = "ann" }));
    }

    [Fact]
    public void A_linked_identity_leads_another_installation_to_the_account_and_cannot_be_linked_twice()
    {
        var (ann, bob) = (_world.Player("ann"), _world.Player("bob"));
        var login = ann.Wait(ann.Client.SocialNetwork.RegisterAsync("Ann", Password));
        var check = new FieldMap { ["providerId"] = ProviderIds.SocialNetwork, ["providerUid"] = login.UserId };
        // Asked before and after linking: registering with the social network does not by itself
        // make the identity known to an account.
        Assert.False(bob.Call("checkUserProvider", check).Flag("exist"));

        ann.Wait(ann.Auth.LinkAsync(new(ProviderIds.SocialNetwork, login.Token)));
        ann.Wait(ann.Auth.SetDisplayNameAsync("Annie"));
        // Ann may store this id because it is that of an identity linked to her account;
        // AccessTests shows Eve refused when she writes one that is not hers.
        ann.Merge("User", "ann", new() { ["facebookUserId"] = ann.Auth.CurrentUser?.Providers[ProviderIds.SocialNetwork] });

        // Logs in as "ann" although "Ann" was registered, since case makes no difference in a
        // name.
        var credential = new Credential(ProviderIds.SocialNetwork, bob.Wait(bob.Client.SocialNetwork.LogInAsync("ann", Password)).Token);
        Assert.True(bob.Call("checkUserProvider", check).Flag("exist"));
        Assert.Equal("ann", bob.Find(new Query("User").WhereEqual("facebookUserId", login.UserId)).Single().Id);
        // Bob is signed in to his own account here. Linking is refused because the identity
        // belongs to Ann's, while signing in with the same credential moves him over to hers.
        Expect.Failure(BackendError.AlreadyExists, () => bob.Wait(bob.Auth.LinkAsync(credential)));
        Assert.Equal("Annie", bob.Wait(bob.Auth.SignInWithCredentialAsync(credential, bob.Secret)).DisplayName);
        bob.Auth.SignOut();
        // The credential sign-in passed Bob's secret, so his installation now opens "ann" as a
        // guest, without the credential.
        Assert.Equal("ann", bob.SignInAsGuest("ann").UserId);
    }

    [Fact]
    public void A_name_is_taken_once_and_locks_for_a_while_after_five_wrong_passwords()
    {
        var device = _world.Player("ann");
        var network = device.Client.SocialNetwork;
        var token = device.Wait(network.RegisterAsync("Ann", Password)).Token;
        // Blanks around a name and its case do not make it another name, so this one counts as
        // taken.
        Expect.Failure(BackendError.AlreadyExists, () => device.Wait(network.RegisterAsync(" aNN ", Password)));
        Expect.Failure(BackendError.InvalidArgument, () => device.Wait(network.RegisterAsync("Bob", "short")));

        // Each of the five attempts is still answered as a wrong password. The lock shows on the
        // sixth, which is refused although its password is right.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            Expect.Failure(BackendError.PermissionDenied, () => device.Wait(network.LogInAsync("Ann", "wrong")));
        }

        Expect.Failure(BackendError.LimitExceeded, () => device.Wait(network.LogInAsync("Ann", Password)));
        _world.Time.Advance(TimeSpan.FromMinutes(15));
        // The token from the registration tells which network user the name belongs to, so this
        // checks that the login after the lock reaches the same one.
        Assert.Equal(device.Wait(network.GetProfileAsync(token)).UserId, device.Wait(network.LogInAsync("Ann", Password)).UserId);
        // Logging in to the social network does not change who is signed in to the backend.
        Assert.Equal("ann", device.Id);
    }

    /// <summary>
    /// Once, five wrong passwords from any stranger locked the name for a quarter of an hour, for its owner too; later ten addresses,
    /// as few as one home's IPv6 networks, still did so everywhere.
    /// </summary>
    [Fact]
    public void Wrong_passwords_lock_a_name_at_their_address_and_many_addresses_lock_it_only_where_it_has_not_signed_in()
    {
        // The test connects from the loopback address; with that as a proxy, the forwarded address
        // in the header counts as the sender's.
        using var world = new World(options => options with { Proxies = [IPAddress.Loopback] });
        var setUp = world.Connect();
        setUp.Wait(setUp.Client.SocialNetwork.RegisterAsync("Ann", Password));
        const string Owner = "198.51.100.7";
        const string NewPlace = "2001:db8:5::1";

        // ToList sends the guesses here. Left lazy, they would be sent when the assertion runs,
        // and again whenever the sequence is read.
        var guesses = Enumerable.Range(0, 5).Select(_ => LogIn("192.0.2.1", "wrong")).ToList();

        Assert.All(guesses, outcome => Assert.Equal(BackendError.PermissionDenied, outcome));
        // The address that guessed is refused even with the right password, while the owner's gets
        // in. That success also matters below: it makes the owner's address one where the name has
        // signed in.
        Assert.Equal([BackendError.LimitExceeded, null], [LogIn("192.0.2.1", Password), LogIn(Owner, Password)]);
        // Nine addresses with five guesses each, 45 in all. None goes over its own five, so each
        // guess is still answered as a wrong password.
        var others = Enumerable.Range(1, 9).SelectMany(network => Enumerable.Range(0, 5).Select(_ => LogIn($"203.0.{network}.1", "wrong")));
        Assert.All(others.ToList(), outcome => Assert.Equal(BackendError.PermissionDenied, outcome));
        // Too many guesses from many addresses now shut out a new address but not the owner's,
        // which gets in twice in a row.
        Assert.Equal([BackendError.LimitExceeded, null, null], [LogIn(NewPlace, Password), LogIn(Owner, Password), LogIn(Owner, Password)]);
        // A wrong password gets the same answer as the right one above, so during a lock the
        // refusal does not tell whether a guess was correct.
        Assert.Equal(BackendError.LimitExceeded, LogIn(NewPlace, "wrong"));
        world.Time.Advance(TimeSpan.FromMinutes(15));
        Assert.Null(LogIn(NewPlace, Password));

        // Returns null when the login succeeds.
        BackendError? LogIn(string sender, string password) => RawCall(
            world.Address, null, nameof(Operation.ProviderLogIn), JsonSerializer.Serialize(new { name = "ann", password }), sender);
    }

    /// <summary>
    /// With the lock at a minute, a stranger who guessed in waves from fresh addresses kept the owner, trying every 5 s from new
    /// addresses, out 48 times of 48 over 4 minutes.
    /// </summary>
    [Fact]
    public void The_owners_own_installation_gets_in_from_any_address_while_strangers_guess_in_waves()
    {
        // Each wrong password costs a hash, so the waves are small; they lock the name all the same.
        var limits = new Limits { SignInsPerMinute = 1000, PasswordLockMinutes = 1, PasswordAttempts = 2, PasswordAttemptsPerName = 10 };
        using var world = new World(options => options with { Proxies = [IPAddress.Loopback], Limits = limits });
        // The start is noted before the clock moves, because the expected end of the lock is
        // worked out from it.
        var (owner, newcomer, start) = (Guid.NewGuid().ToString(), Guid.NewGuid().ToString(), world.Now);
        Dictionary<string, RawCaller> callers = [];
        Assert.Null(Call(Operation.ProviderRegister, "198.51.100.1", owner, Password));
        List<BackendError?> tries = [];
        BackendException? held = null;

        // Runs 48 steps of 5 seconds, which is 4 minutes. A wave comes every 12 steps, so each
        // minute, just as the one-minute lock of the wave before runs out.
        for (var step = 0; step < 48; step++, world.Time.Advance(TimeSpan.FromSeconds(5)))
        {
            if (step % 12 == 0)
            {
                // Fifteen guesses from 5 addresses, 3 each, every one with a new secret. An
                // address may fail twice, so 5 times 2 gives the 10 failures that lock the name,
                // and each third guess meets the address's limit. The step in the address makes
                // every wave come from new ones.
                var wave = Enumerable.Range(0, 15)
                    .Select(guess => Call(Operation.ProviderLogIn, $"10.{step}.{guess / 3}.1", $"{Guid.NewGuid()}", "guess"));
                // The wave is lazy and is sent by this ToList. It must be run within the step, as
                // its guesses read the loop variable when they are made.
                Assert.Contains(BackendError.LimitExceeded, wave.Select(refusal => refusal?.Error).ToList());
            }

            // A new address at each step, so the owner can be recognised by the installation's
            // secret alone.
            tries.Add(Call(Operation.ProviderLogIn, $"203.0.113.{step}", owner, Password)?.Error);
            // Set at step 6 only, 30 seconds into the first lock. An installation the name does
            // not know has the right password and is refused all the same, which shows that the
            // lock was really in force while the owner got in.
            held ??= step == 6 ? Call(Operation.ProviderLogIn, "192.0.2.9", newcomer, Password) : null;
        }

        Assert.Equal(Enumerable.Repeat<BackendError?>(null, 48), tries);
        // The first wave comes at step 0, so its lock ends one minute after the start. With 30
        // seconds left, the message speaks of 1 min, rounded up.
        var until = (start + TimeSpan.FromMinutes(1)).ToDateTime();
        var told = $"Too many attempts. Try again in 1 min, after {until:HH:mm} UTC.";
        Assert.Equal((BackendError.LimitExceeded, told), (held?.Error, held?.Message));
        // The owner's secret does not allow endless guessing either: the installation has its own
        // limit of two failures, so the third guess is refused although each comes from a new
        // address.
        var thief = Enumerable.Range(0, 3)
            .Select(guess => Call(Operation.ProviderLogIn, $"203.0.113.{100 + guess}", owner, "guess")?.Error);
        Assert.Equal([BackendError.PermissionDenied, BackendError.PermissionDenied, BackendError.LimitExceeded], thief);
        // Comes after the assertion above, because the lazy guesses run there and add callers of
        // their own.
        callers.Values.ToList().ForEach(caller => caller.Dispose());

        BackendException? Call(Operation operation, string sender, string secret, string password)
        {
            // Keeps one caller for each address and reuses it, so they can be disposed together at
            // the end.
            var caller = callers.TryGetValue(sender, out var known) ? known : callers[sender] = new RawCaller(world.Address, sender);
            return caller.Call(operation, new() { ["name"] = "Ann", ["password"] = password, ["secret"] = secret });
        }
    }

    [Fact]
    public void Sign_ins_from_one_address_are_limited_by_the_minute()
    {
        var device = _world.Connect();
        // Asking for an access token counts as a sign-in, so these 30 use up the minute, and the
        // anonymous sign-in that follows is the 31st.
        Enumerable.Range(0, 30).ToList().ForEach(_ => device.AccessToken("ann"));

        Expect.Failure(BackendError.LimitExceeded, () => device.Wait(device.Auth.SignInAnonymouslyAsync()));
        _world.Time.Advance(TimeSpan.FromMinutes(1));
        device.SignInAsGuest("ann");
    }

    [Fact]
    public void An_ipv6_network_of_64_bits_counts_as_one_address()
    {
        // With a limit of 2, the third sign-in that counts for the same address is the first to be
        // refused.
        using var world = new World(options => options with { Proxies = [IPAddress.Loopback], Limits = new() { SignInsPerMinute = 2 } });
        string[] neighbours = ["2001:db8::1", "2001:db8::2:3", "2001:db8::ffff:1"];

        // The three neighbours agree in their first four groups, which are 64 bits, and so share
        // one count. The next sender differs in the fourth group and the last is an IPv4 address,
        // so each has a count of its own. The assertion sends the calls, in this order.
        var outcomes = neighbours.Append("2001:db8:0:1::1").Append("192.0.2.1").Select(sender => SignInFrom(world, sender));

        Assert.Equal([null, null, BackendError.LimitExceeded, null, null], outcomes);
    }

    [Fact]
    public void Forged_expired_and_signed_out_tokens_are_refused_while_the_client_refreshes_its_own()
    {
        var (ann, bob) = (_world.Player("ann"), _world.Player("bob"));
        var (token, access) = (ann.Wait(ann.Auth.GetIdTokenAsync()), ann.AccessToken("ann"));
        var bobs = bob.Wait(bob.Auth.GetIdTokenAsync());
        // Ann's token up to the last dot, joined to Bob's signature, which brings the dot along.
        // Each piece is genuine, so what fails is that the signature does not belong to the
        // content.
        var forged = token[..token.LastIndexOf('.')] + bobs[bobs.LastIndexOf('.')..];
        Assert.Null(RawGet(token));
        // The access token is genuine as well, but it was made for signing in and must not pass
        // for an ID token.
        Assert.All([forged, access, "junk"], bad => Assert.Equal(BackendError.Unauthenticated, RawGet(bad)));

        bob.Auth.SignOut();
        // Lets the sign-out reach the server before Bob's old token is tried.
        bob.CatchUp();
        Assert.Equal(BackendError.Unauthenticated, RawGet(bobs));

        _world.Time.Advance(TimeSpan.FromHours(2));
        // An expired token gets an error of its own, apart from a forged one. The last line shows
        // why that matters: Ann's client, whose token has expired too, gets a new one and its read
        // succeeds.
        Assert.Equal(BackendError.TokenExpired, RawGet(token));
        Expect.Failure(BackendError.PermissionDenied, () => bob.Wait(bob.Auth.SignInWithCustomTokenAsync(access)));
        Assert.True(ann.Get("User", "ann").Exists);
    }

    /// <summary>A write may have to wait for the writer's turn, so what anyone may send must not wait for it in vain.</summary>
    [Fact]
    public void Calls_without_a_genuine_token_are_answered_while_the_writer_is_busy()
    {
        const string merge = """{"collection": "User", "id": "ann", "fields": {"coins": 1}}""";
        // RawCall waits a minute at most, so a call stuck behind the writer would show as a
        // timeout. The three calls cover a junk token, a missing one, and a sign-out with a
        // guessed refresh token, which is answered without an error.
        _world.WhileTheWriterIsBusy(() =>
        {
            Assert.Equal(BackendError.Unauthenticated, RawGet("junk", merge, nameof(Operation.Merge)));
            Assert.Equal(BackendError.Unauthenticated, RawGet(null, """{"name": "leaveGuild"}""", nameof(Operation.CallFunction)));
            Assert.Null(RawGet(null, """{"refreshToken": "guessed"}""", nameof(Operation.SignOut)));
        });
    }

    /// <summary>
    /// The cases are arguments that are no object, a collection that is no text, times that are no
    /// number or out of range, and a number too large for a double. The last two are comparisons
    /// that .NET's enum parsing would accept, as a number and as a list of names. Even a field that
    /// Get does not use, x, must be well formed.
    /// </summary>
    [Theory]
    [InlineData("""[1]""")]
    [InlineData("""{"collection": 5, "id": "ann"}""")]
    [InlineData("""{"collection": "User", "id": "ann", "x": {"$time": "soon"}}""")]
    [InlineData("""{"collection": "User", "id": "ann", "x": {"$time": 9223372036854775807}}""")]
    [InlineData("""{"collection": "User", "id": "ann", "x": 1e999}""")]
    [InlineData("""{"collection": "User", "filters": [{"path": "guestUserId", "comparison": "0", "value": "ann"}]}""", "Query")]
    [InlineData("""{"collection": "User", "filters": [{"path": "guestUserId", "comparison": "Less, Equal", "value": "ann"}]}""", "Query")]
    public void Malformed_arguments_are_answered_with_an_error(string json, string operation = nameof(Operation.Get))
    {
        var ann = _world.Player("ann");

        // The token is genuine, so the refusal must come from the arguments.
        Assert.Equal(BackendError.InvalidArgument, RawGet(ann.Wait(ann.Auth.GetIdTokenAsync()), json, operation));
    }

    /// <summary>Numbers, blanks and names joined by commas would otherwise pass for another operation.</summary>
    [Theory]
    [InlineData("11")]
    [InlineData("Ping, Get")]
    [InlineData(" Get")]
    [InlineData("get")]
    public void An_operation_is_known_only_by_its_exact_name(string operation)
    {
        var ann = _world.Player("ann");

        // The token and the default arguments would do for Get, so NotFound can only be due to the
        // name.
        Assert.Equal(BackendError.NotFound, RawGet(ann.Wait(ann.Auth.GetIdTokenAsync()), operation: operation));
    }

    /// <summary>
    /// The messages depend on the order of the checks. "An" with a null character has 3 characters
    /// and is told of the control character, not of its length. Three spaces are told that they are
    /// blank, though the name without them would be too short. U+3164 looks empty, but Unicode
    /// counts it as a letter, so looking for spaces and control characters would miss it.
    /// </summary>
    [Theory]
    [InlineData("An", "A name has 3 to 24 characters.")]
    [InlineData("Annabel Lee of the Kingdom", "A name has 3 to 24 characters.")]
    [InlineData("Ann\tLee", "A name holds no control characters, such as a line break or a tab.")]
    [InlineData("Ann\u0000", "A name holds no control characters, such as a line break or a tab.")]
    [InlineData("An\u0000", "A name holds no control characters, such as a line break or a tab.")]
    [InlineData("   ", "A name holds more than spaces.")]
    [InlineData("Ann\u200B", "A name holds no invisible characters, such as a zero-width space, nor blanks but the space.")]
    [InlineData("\u200B\u200B\u200B", "A name holds no invisible characters, such as a zero-width space, nor blanks but the space.")]
    [InlineData("Ann\u00A0Lee", "A name holds no invisible characters, such as a zero-width space, nor blanks but the space.")]
    [InlineData("\u3164\u3164\u3164", "A name holds no invisible characters, such as a zero-width space, nor blanks but the space.")]
    [InlineData("Ann\u202ELee", "A name holds no invisible characters, such as a zero-width space, nor blanks but the space.")]
    public void A_refused_name_is_told_what_is_wrong_with_it(string name, string message)
    {
        var device = _world.Connect();

        // Catches the exception itself, because the player reads the message and the test has to
        // compare it along with the error.
        var refusal = Assert.Throws<BackendException>(() => device.Wait(device.Client.SocialNetwork.RegisterAsync(name, Password)));

        Assert.Equal((BackendError.InvalidArgument, message), (refusal.Error, refusal.Message));
    }

    [Fact]
    public void Deleting_an_account_removes_all_it_owns_and_signs_out_its_other_devices()
    {
        // Gives Ann something in each place the deletion has to reach: a linked identity, a second
        // device, a team, chat lines, a mail, a journey and a rank.
        var (ann, bob, tablet) = (_world.Player("ann"), _world.Player("bob"), _world.Connect());
        var credential = new Credential(ProviderIds.SocialNetwork, ann.Wait(ann.Client.SocialNetwork.RegisterAsync("Ann", Password)).Token);
        ann.Wait(ann.Auth.LinkAsync(credential));
        tablet.Wait(tablet.Auth.SignInWithCredentialAsync(credential));
        var team = ann.CreateTeam("Dots", bob);
        ann.Say(team, "hello");
        var asked = ann.Add("UserChat", new() { ["channel"] = team, ["message"] = "asked", ["isPublic"] = true, ["typeChat"] = "donate_live" });
        bob.Merge("UserChat", asked, new() { ["donated"] = 1 });
        bob.Add("UserMail", new() { ["uid"] = "ann", ["heart"] = 1, ["requestId"] = asked });
        ann.Merge("UserJourneys", "ann", new() { ["a"] = 1 });
        ann.Call("pushLeaderboardData", new() { ["leaderboardId"] = "board", ["value"] = 5 });

        ann.Call("deleteAccount");

        Expect.Failure(BackendError.Unauthenticated, () => tablet.Merge("User", "ann", new() { ["coins"] = 1 }));
        // The tablet's client learns from the refused write that its login is gone and drops its
        // user.
        Assert.Null(tablet.Auth.CurrentUser);
        // Signs Ann in again as a new account without linked identities. The reads below depend on
        // it, since a journey and a mailbox are refused to other players.
        Assert.Empty(ann.SignInAsGuest("ann").Providers);
        Assert.False(ann.Get("User", "ann").Exists || ann.Get("UserJourneys", "ann").Exists);
        Assert.Empty(ann.Find(new Query("UserMail").WhereEqual("uid", "ann")));
        Assert.DoesNotContain(bob.Find(new Query("UserChat").WhereEqual("channel", team)), line => line["sender"] is "ann");
        Expect.Failure(BackendError.NotFound, () => ann.Call("getRank", new() { ["leaderboardId"] = "board" }));
        // Ann made the team, so with her gone the role of admin has to pass to Bob, the one member
        // left.
        Assert.Equal("admin", bob.Get("UserGuild", team).Fields.Items<FieldMap>("members").Single()["role"]);
        // The network identity still exists but is no longer linked, so it leads to another
        // account. This comes last because it signs the tablet in anew.
        Assert.NotEqual("ann", tablet.Wait(tablet.Auth.SignInWithCredentialAsync(credential)).UserId);
    }

    /// <summary>The game signs in through the social network at every start, naming no installation.</summary>
    [Fact]
    public void Sign_ins_that_name_no_installation_keep_only_the_account_s_latest_logins()
    {
        var phone = _world.Player("ann");
        var login = phone.Wait(phone.Client.SocialNetwork.RegisterAsync("Ann", Password));
        var credential = new Credential(ProviderIds.SocialNetwork, login.Token);
        phone.Wait(phone.Auth.LinkAsync(credential));
        var tablet = _world.Connect();
        for (var start = 0; start < 40; start++)
        {
            // Moving the clock keeps the 40 sign-ins under the limit of 30 a minute and gives each
            // login a time of its own, by which the latest can be told.
            _world.Time.Advance(TimeSpan.FromSeconds(5));
            tablet = _world.Restart(tablet);
            // No secret is passed, so the server cannot tell that these starts come from one
            // installation and replace the login before, as it does for guests. Instead it keeps
            // the latest 32, and the first 8 of the 40 are dropped.
            tablet.Wait(tablet.Auth.SignInWithCredentialAsync(credential));
        }

        // The phone's guest login, and the tablet's 32 latest.
        Assert.Equal(33, LoginsOf("ann").Count);
        tablet.Merge("User", "ann", new() { ["coins"] = 1 });
        // The phone's login is older than the tablet's and still works: a guest login is not
        // pushed out by sign-ins that name no installation.
        phone.Merge("User", "ann", new() { ["coins"] = 2 });
    }

    /// <summary>
    /// Reads the stored logins directly from the server's data, so logins whose client is long gone
    /// are counted as well.
    /// </summary>
    private List<DocumentSnapshot> LoginsOf(string uid) => _world.Read(data => data.FindAll(Collections.Logins, "uid", uid));

    /// <summary>Speaks to the hub without our client, which would never send such things.</summary>
    private static BackendError? SignInFrom(World world, string sender) =>
        RawCall(world.Address, null, nameof(Operation.SignInAnonymously), "{}", sender);

    /// <summary>A call as any program could make it, past the client; with a sender, as a balancer passes it on.</summary>
    private static BackendError? RawCall(Uri server, string? token, string operation, string arguments, string? sender = null) =>
        World.Wait(async () =>
        {
            // Each call opens a connection of its own and closes it at the end, so nothing carries
            // over from one call to the next.
            await using var hub = new HubConnectionBuilder().WithUrl(new Uri(server, Wire.HubPath), http =>
            {
                if (sender is not null)
                {
                    http.Headers["X-Forwarded-For"] = sender;
                }
            }).Build();
            // Without this option the waiting code could go on inside the hub's own callback and
            // hold it up.
            var answer = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
            // Registered before the call is sent, so the answer cannot be missed. The call's
            // number is ignored because a single call goes out on this connection.
            hub.On<long, JsonElement>(Wire.Answer, (_, result) => answer.SetResult(result));
            await hub.StartAsync();
            // SendAsync returns once the message is sent; the result arrives separately, through
            // the handler above.
            await hub.SendAsync(Wire.Call, 1, operation, token, JsonElement.Parse(arguments));
            // Gives null when the answer carries no failure, and throws a TimeoutException if none
            // comes within a minute.
            return Wire.FailureIn(Assert.IsType<FieldMap>(ValueJson.Read(await answer.Task.WaitAsync(TimeSpan.FromMinutes(1)))))?.Error;
        });

    /// <summary>
    /// By default reads Ann's user, so a test can vary just the token, the arguments or the
    /// operation. Null means that the server carried out the call.
    /// </summary>
    private BackendError? RawGet(
        string? token, string arguments = """{"collection": "User", "id": "ann"}""", string operation = nameof(Operation.Get)) =>
        RawCall(_world.Address, token, operation, arguments);
}
