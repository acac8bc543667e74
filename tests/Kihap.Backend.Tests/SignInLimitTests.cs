/*
 * Tests the limit on sign-ins: how many an address may make in one window, what it is told after
 * that, and whose address counts. The three test classes differ in the settings their server
 * starts with: the defaults, one named proxy, and a proxy with only two permits. Requests go out
 * through PostFrom, which sets the sending address and, if asked, a forwarded one. A wrong guess
 * answered with 401 was let through and cost a permit, while 429 means it was held. Time is moved
 * by hand through Clock.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Kihap.Server;

namespace Kihap.Backend.Tests;

public sealed class SignInLimitTests : BackendFixture
{
    private static readonly Credentials Mari = AccountOf("mari").Credentials;

    public override Task InitializeAsync() => StartServer(limitsSignIns: true);

    [Fact]
    public async Task PastTheLimitAnAddressIsToldToWaitAndNothingElseIsHeld()
    {
        var (_, token) = await Join("mari");
        // Starts at 2 because Join has already spent two permits. If the limit were 10, eight
        // guesses would follow and the next sign-in would be the eleventh.
        for (var attempt = 2; attempt < new SignInLimit().Permits; attempt++)
        {
            await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(Mari with { Password = "a wrong guess" }));
        }

        // The password is right this time, so only the limit can be the ground for refusing it.
        using var refused = await PostFrom(IPAddress.Loopback, Wire.Login, Mari);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.InRange(refused.Headers.RetryAfter!.Delta!.Value, TimeSpan.FromSeconds(1), new SignInLimit().Window);
        // Registering and changing a password draw on the same window as signing in, and the
        // client reports each of them as NoAnswer.
        await AssertRefused(CloudError.NoAnswer, Cloud.LoginAsync(Mari));
        await AssertRefused(CloudError.NoAnswer, Cloud.RegisterAsync(AccountOf("jun")));
        await AssertRefused(CloudError.NoAnswer, Cloud.ChangePasswordAsync(Mari, "a new secret"));

        // The store is asked directly, past the limit, and shows that the held registration never
        // made an account.
        await AssertRefused(CloudError.Unauthorized, Store.LoginAsync(AccountOf("jun").Credentials));
        // Requests other than sign-ins go on working for the address that is held.
        Assert.NotEmpty(await Cloud.GetTitleDataAsync(token));
        using var elsewhere = await PostFrom(IPAddress.Parse("127.0.0.2"), Wire.Login, Mari);
        Assert.Equal(HttpStatusCode.OK, elsewhere.StatusCode);
    }

    [Fact]
    public async Task RetryAfterIsWhatIsLeftOfTheWindow()
    {
        await UseUpThePermits(IPAddress.Loopback);
        // The window is 60 seconds long, so 48 seconds in, 12 are left.
        Clock.Now += TimeSpan.FromSeconds(48);

        using var refused = await PostFrom(IPAddress.Loopback, Wire.Login, Mari);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(12), refused.Headers.RetryAfter?.Delta);
        Assert.Equal("text/plain; charset=utf-8", refused.Content.Headers.ContentType?.ToString());
        Assert.Contains("12 s", await refused.Content.ReadAsStringAsync());

        Clock.Now += TimeSpan.FromSeconds(12);
        using var later = await PostFrom(IPAddress.Loopback, Wire.Login, Mari);
        // No account was registered in this test, so 401 is the sign that the new window let the
        // request through.
        Assert.Equal(HttpStatusCode.Unauthorized, later.StatusCode);
    }

    [Fact]
    public async Task ABodyThatIsNotJsonCostsNoPermit()
    {
        using var http = new HttpClient { BaseAddress = Address };
        // Runs one time more than there are permits, so if these requests were counted, the last
        // would get a 429. The JSON sign-in afterwards shows that the window is still open.
        for (var attempt = 0; attempt <= new SignInLimit().Permits; attempt++)
        {
            using var page = await http.PostAsync(Wire.Login, new StringContent("""{"email":"mari@kihap.test","password":"a guess"}"""));
            Assert.Equal(HttpStatusCode.UnsupportedMediaType, page.StatusCode);
        }

        await AssertRefused(CloudError.Unauthorized, Cloud.LoginAsync(Mari));
    }

    [Fact]
    public async Task WithoutProxiesInTheSettingsAForwardedAddressIsIgnored()
    {
        // Both forwarded addresses arrive over the same connection address, which is the one that
        // must be counted.
        await UseUpThePermits(IPAddress.Loopback, forwardedFor: "203.0.113.7");

        using var refused = await PostFrom(IPAddress.Loopback, Wire.Login, Mari, forwardedFor: "203.0.113.8");

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(60)]
    public void AnAddressIsIdleFromItsLastSignInWhateverTheWindow(int seconds)
    {
        var window = TimeSpan.FromSeconds(seconds);
        var limiter = new AddressWindow(3, window, Clock);
        Assert.True(limiter.AttemptAcquire().IsAcquired);
        var lastSignIn = Clock.Now;

        // The framework's sweep, every tenth of a second, well past the window and its ten-second idle cut.
        var sweeps = (window + TimeSpan.FromSeconds(11)) / TimeSpan.FromSeconds(0.1);
        // Each sample is taken before the clock moves, so the first is at age zero. With a window
        // of 2 seconds there are 130 sweeps, and samples 0 to 19 fall inside the window and must
        // be null.
        var idle = new List<TimeSpan?>();
        for (var sweep = 0; sweep < sweeps; sweep++)
        {
            idle.Add(limiter.IdleDuration);
            Clock.Now += TimeSpan.FromSeconds(0.1);
            limiter.TryReplenish();
        }

        // A spent window is kept, lest its address start afresh; once it is over, the address is idle since it signed in.
        Assert.All(idle.Take((int)(window / TimeSpan.FromSeconds(0.1))), Assert.Null);
        // After those 130 sweeps the sign-in is 13 seconds old, and the limiter must say 13, not
        // the 11 that have passed since the window ended.
        Assert.Equal(Clock.Now - lastSignIn, limiter.IdleDuration);
    }

    /// <summary>
    /// Spends exactly one window's permits with guesses that must all be let through, so the
    /// caller's next request is the first to be held. It needs a fresh window and no account for
    /// Mari with that password.
    /// </summary>
    private async Task UseUpThePermits(IPAddress from, string? forwardedFor = null)
    {
        for (var attempt = 0; attempt < new SignInLimit().Permits; attempt++)
        {
            using var guess = await PostFrom(from, Wire.Login, Mari, forwardedFor);
            Assert.Equal(HttpStatusCode.Unauthorized, guess.StatusCode);
        }
    }
}

/// <summary>
/// With the loopback address named as a proxy, the limit must follow the forwarded address, but
/// only on requests that come from that proxy.
/// </summary>
public sealed class SignInLimitBehindAProxyTests : BackendFixture
{
    private static readonly IPAddress Proxy = IPAddress.Loopback;

    public override Task InitializeAsync() => StartServer(limitsSignIns: true, new KeyValuePair<string, string?>("Proxies:0", Proxy.ToString()));

    [Fact]
    public async Task TheLimitCountsEachPlayerThatTheProxyNames()
    {
        for (var attempt = 0; attempt < new SignInLimit().Permits; attempt++)
        {
            Assert.Equal(HttpStatusCode.Unauthorized, await Guess(Proxy, "203.0.113.7"));
        }

        Assert.Equal(HttpStatusCode.TooManyRequests, await Guess(Proxy, "203.0.113.7"));
        // A proxy appends the address it saw at the right end of the list. What stands to its left
        // is the client's own claim, so a made-up first entry must not open a new window.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Guess(Proxy, "198.51.100.1, 203.0.113.7"));
        Assert.Equal(HttpStatusCode.Unauthorized, await Guess(Proxy, "203.0.113.8"));

        // Only a named proxy is believed: any other client counts as itself, whatever it claims.
        Assert.Equal(HttpStatusCode.Unauthorized, await Guess(IPAddress.Parse("127.0.0.2"), "203.0.113.8"));
        for (var attempt = 1; attempt < new SignInLimit().Permits; attempt++)
        {
            await Guess(IPAddress.Parse("127.0.0.2"), $"203.0.113.{10 + attempt}");
        }

        Assert.Equal(HttpStatusCode.TooManyRequests, await Guess(IPAddress.Parse("127.0.0.2"), "203.0.113.99"));
    }

    /// <summary>
    /// Here Proxies is a single string and not a list, once in the file and once in an environment
    /// variable with the prefix KIHAP_SERVER_.
    /// </summary>
    [Theory]
    [InlineData("""{ "HashIterations": 10, "Proxies": "127.0.0.1" }""", null)]
    [InlineData("""{ "HashIterations": 10 }""", "127.0.0.1")]
    public async Task OneProxyGivenAloneInTheSettingsFileOrTheEnvironmentIsBelieved(string json, string? variable)
    {
        var to = new Uri($"http://127.0.0.1:{FreePort()}");
        using var program = StartServerProgram(json, to.OriginalString, variable is null ? [] : [("KIHAP_SERVER_Proxies", variable)]);
        try
        {
            // The program starts up on its own time, and a guess sent before it listens would fail
            // to connect.
            await UntilItAnswers(program, to);
            for (var attempt = 0; attempt < new SignInLimit().Permits; attempt++)
            {
                Assert.Equal(HttpStatusCode.Unauthorized, await Guess(Proxy, "203.0.113.7", to));
            }

            Assert.Equal(HttpStatusCode.TooManyRequests, await Guess(Proxy, "203.0.113.7", to));
            Assert.Equal(HttpStatusCode.Unauthorized, await Guess(Proxy, "203.0.113.8", to));
        }
        finally
        {
            // Disposing a Process only lets go of its handle; without this the server would run on
            // after the test.
            program.Kill();
        }
    }

    private async Task<HttpStatusCode> Guess(IPAddress from, string forwardedFor, Uri? to = null)
    {
        using var answer = await PostFrom(from, Wire.Login, new Credentials("mari@kihap.test", "a wrong guess"), forwardedFor, to);
        return answer.StatusCode;
    }
}

public sealed class SignInLimitByNetworkTests : BackendFixture
{
    private const int Permits = 2;
    private static readonly IPAddress Proxy = IPAddress.Loopback;

    public override Task InitializeAsync() => StartServer(
        limitsSignIns: true,
        new KeyValuePair<string, string?>("Proxies:0", Proxy.ToString()),
        new KeyValuePair<string, string?>("SignInLimit:Permits", Permits.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The order of the rows matters, as each spends from windows that earlier rows have used. IPv6
    /// clients share a window when their first 64 bits agree: 2001:db8:0:1::2 and
    /// 2001:db8:0:1:8000::2 differ only after those, so together they use up both permits and ::3
    /// is held. An IPv4 address counts the same plain or mapped into IPv6, while its neighbours .8
    /// and .9 each have a window of their own.
    /// </summary>
    [Fact]
    public async Task AnIPv6NetworkSharesOneWindowAndAnIPv4AddressHasItsOwn()
    {
        (string Client, HttpStatusCode Answer)[] signIns =
        [
            ("2001:db8::2", HttpStatusCode.Unauthorized),
            ("2001:db8::3", HttpStatusCode.Unauthorized),
            ("2001:db8::4", HttpStatusCode.TooManyRequests),
            ("[2001:db8::ffff:ffff:ffff:5]:4000", HttpStatusCode.TooManyRequests),
            ("2001:db8:0:1::2", HttpStatusCode.Unauthorized),
            ("2001:db8:0:1:8000::2", HttpStatusCode.Unauthorized),
            ("2001:db8:0:1::3", HttpStatusCode.TooManyRequests),
            ("::ffff:203.0.113.7", HttpStatusCode.Unauthorized),
            ("203.0.113.7", HttpStatusCode.Unauthorized),
            ("::ffff:203.0.113.7", HttpStatusCode.TooManyRequests),
            ("203.0.113.8", HttpStatusCode.Unauthorized),
            ("203.0.113.9", HttpStatusCode.Unauthorized),
        ];

        var answers = new List<(string, HttpStatusCode)>();
        foreach (var (client, _) in signIns)
        {
            using var answer = await PostFrom(Proxy, Wire.Login, new Credentials("mari@kihap.test", "a wrong guess"), client);
            answers.Add((client, answer.StatusCode));
        }

        // Compares whole pairs in order, so a failure names the client whose answer was wrong.
        Assert.Equal(signIns, answers);
    }
}
