/*
 * Covers the static PlayerPrefs facade, which passes its calls to whichever KeyValueStore is
 * assigned to PlayerPrefs.Store. That property is shared by the whole process, so each test
 * replaces it and Dispose puts the earlier value back.
 */
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly KeyValueStore? _previous = PlayerPrefs.StoreOrNull;

    public void Dispose()
    {
        // The earlier store may have been null, and null is accepted here.
        PlayerPrefs.Store = _previous!;
        _folder.Dispose();
    }

    [Fact]
    public void WithoutAStore_CallsFailWithAClearMessage()
    {
        PlayerPrefs.Store = null!;

        var error = Assert.Throws<InvalidOperationException>(() => PlayerPrefs.GetInt("Sound", 1));
        Assert.Contains("PlayerPrefs.Store", error.Message);
    }

    [Fact]
    public void Facade_ReachesTheStoreTheRuntimeSet()
    {
        PlayerPrefs.Store = new KeyValueStore(_folder.Path, log: _ => { }, autoSave: false);

        Assert.Equal(1, PlayerPrefs.GetInt("Sound", 1));
        PlayerPrefs.SetInt("Sound", 0);
        PlayerPrefs.SetFloat("Volume", 0.25f);
        PlayerPrefs.SetString("Name", "Ann");
        Assert.True(PlayerPrefs.Save());

        var reopened = new KeyValueStore(_folder.Path);
        // The default of 1 differs from the saved 0, so a lost value would show.
        Assert.Equal(0, reopened.GetInt("Sound", 1));
        Assert.Equal(0.25f, reopened.GetFloat("Volume"));
        Assert.Equal("Ann", reopened.GetString("Name"));
    }
}
