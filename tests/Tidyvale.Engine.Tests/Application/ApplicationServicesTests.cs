/*
 * Tests the application services and the static facades that read them: opening addresses,
 * quitting, device facts and clear failures. The constructor installs a fresh ApplicationServices
 * as the current one, with a list as its log and a recording opener, so nothing reaches a real
 * browser. Dispose puts back what was there before. Tests act through either the facade or the
 * instance and check the other side, the log or the opener.
 */
using Tidyvale.Engine.Application;
using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Application;

using Application = Tidyvale.Engine.Application.Application;

public sealed class ApplicationServicesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the services that
    /// were current before the test replaced them.
    /// </summary>
    private readonly ApplicationServices? _previous = ApplicationServices.CurrentOrNull;
    private readonly List<string> _log = new();
    private readonly RecordingUrlOpener _opener = new();
    private readonly ApplicationServices _services;

    public ApplicationServicesTests()
    {
        _services = new ApplicationServices(_log.Add) { UrlOpener = _opener };
        ApplicationServices.Current = _services;
    }

    /// <summary>
    /// The earlier value may be null, and null is put back as it was; the "!" merely quiets the
    /// compiler.
    /// </summary>
    public void Dispose() => ApplicationServices.Current = _previous!;

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:help@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("market://details?id=com.example")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("http://")]
    [InlineData("https://example.com/\nrm -rf ~")]
    public void OpenURL_RefusesAnythingButHttpAndHttps(string? url)
    {
        Application.OpenURL(url!);

        Assert.Empty(_opener.Opened);
        // A refusal leaves exactly one log entry, and that entry stays on one line even for the
        // address containing a line break.
        var line = Assert.Single(_log);
        Assert.Contains("refused", line);
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("https://example.com/privacy?lang=en", "https://example.com/privacy?lang=en")]
    [InlineData("HTTP://Example.COM", "http://example.com/")]
    [InlineData("  https://example.com/a b  ", "https://example.com/a%20b")]
    public void OpenURL_HandsCheckedAddressesToTheOpener(string url, string opened)
    {
        Assert.True(_services.OpenURL(url));

        // What the opener receives is the parsed Uri, not the raw text: outer spaces are gone,
        // scheme and host are in lower case, and the inner space has become %20.
        Assert.Equal(opened, Assert.Single(_opener.Opened).AbsoluteUri);
        Assert.Empty(_log);
    }

    [Fact]
    public void OpenerThatFails_IsLoggedAndReportedAsNotOpened()
    {
        _services.UrlOpener = new FailingOpener();

        Assert.False(_services.OpenURL("https://example.com"));
        Assert.Contains("no browser here", Assert.Single(_log));
    }

    [Fact]
    public void DesktopOpener_PassesTheAddressAsOneArgumentWithoutAShell()
    {
        // Only the start info is built, so no process runs. The characters ; & $( ) would mean
        // something to a shell, and here they stay inside a single argument.
        var info = SystemUrlOpener.CreateStartInfo(new Uri("https://example.com/?q=a;b&c=$(id)"));

        Assert.False(info.UseShellExecute);
        Assert.Equal("https://example.com/?q=a;b&c=$(id)", Assert.Single(info.ArgumentList));
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void Quit_CallsTheHandlerOnce_EvenWhenAskedFromManyThreads()
    {
        var calls = 0;
        // The increment is atomic so that, if several threads did reach the handler, none of the
        // calls would be lost from the count.
        _services.QuitHandler = () => Interlocked.Increment(ref calls);

        // ToList starts all eight threads before the first Join. A lazy sequence would start and
        // join them one after another, and the calls would never overlap.
        var quitters = Enumerable.Range(0, 8).Select(_ => WorkerThread.Start(Application.Quit)).ToList();
        quitters.ForEach(q => q.Join());

        Assert.True(Application.isQuitRequested);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void QuitHandlerThatThrows_IsLogged_AndTheQuitStillCounts()
    {
        _services.QuitHandler = () => throw new InvalidOperationException("window already gone");

        Application.Quit();

        Assert.True(_services.IsQuitRequested);
        Assert.Contains("window already gone", Assert.Single(_log));
    }

    [Fact]
    public void Facades_ReadWhatTheTestOrHostSays()
    {
        // The first half writes to the services and reads through the facades; the second half
        // goes the other way.
        _services.InternetReachability = NetworkReachability.NotReachable;
        _services.SystemMemorySize = 1024;
        _services.SystemLanguage = SystemLanguage.German;
        _services.Identifier = "com.example.tidy";

        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Assert.Equal(1024, SystemInfo.systemMemorySize);
        Assert.Equal(SystemLanguage.German, Application.systemLanguage);
        Assert.Equal("com.example.tidy", Application.identifier);

        Handheld.Vibrate();
        Handheld.Vibrate();
        Cursor.visible = false;
        Application.targetFrameRate = 30;
        Assert.Equal(2, _services.VibrationCount);
        Assert.False(_services.CursorVisible);
        Assert.Equal(30, _services.TargetFrameRate);
    }

    [Fact]
    public void ReachabilityChanges_AreSeenByOtherThreads()
    {
        // The reader spins until it sees the new value. If the write never became visible to other
        // threads, Join would not return.
        var reader = WorkerThread.Start(() =>
        {
            while (Application.internetReachability != NetworkReachability.NotReachable) Thread.SpinWait(10);
        });

        _services.InternetReachability = NetworkReachability.NotReachable;

        reader.Join();
    }

    [Fact]
    public void UnsetServicesOrDataFolder_FailWithClearMessages()
    {
        Assert.Contains("PersistentData", Assert.Throws<InvalidOperationException>(() => Application.persistentDataPath).Message);

        // This comes last because every facade call after it lacks services; Dispose restores
        // them.
        ApplicationServices.Current = null!;
        Assert.Contains("ApplicationServices.Current", Assert.Throws<InvalidOperationException>(() => Application.identifier).Message);
    }

    private sealed class FailingOpener : IUrlOpener
    {
        public void Open(Uri url) => throw new System.ComponentModel.Win32Exception("no browser here");
    }
}
