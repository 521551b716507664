/*
 * Checks the preference facades over one shared store: booleans kept as integers, keys rewritten
 * by a wrapper, and a backend that can be swapped while the stored values stay.
 */
namespace Tresk.Core.Tests;

public class PreferenceFacadeTests
{
    [Fact]
    public void Only_the_integer_one_is_true() => Launch.Run(app =>
    {
        PlayerPrefsTR.SetBool("on", true);
        PlayerPrefsTR.SetInt("two", 2);

        Assert.Equal(1, TreskPlayerPrefs.GetInt("on"));
        Assert.True(PlayerPrefsTR.GetBool("on") && PlayerPrefsTR.GetBool("absent", true));
        // A stored 2 reads as false even with a default of true, because the default serves only
        // absent keys.
        Assert.False(PlayerPrefsTR.GetBool("two", true) || PlayerPrefsTR.GetBool("absent"));
    });

    [Fact]
    public void A_wrapper_transforms_each_key_once() => Launch.Run(app =>
    {
        var user = new PlayerPrefsWithKeyWrapper(key => "u1_" + key);
        user.SetBool("sound", true);
        user.SetFloat("volume", 2.5f);

        Assert.Equal((true, 2.5f, ""), (user.GetBool("sound"), user.GetFloat("volume"), user.GetString("absent")));
        Assert.False(PlayerPrefsTR.HasKey("sound"));
        // A wrapper without a function leaves keys alone, so finding the value here proves that
        // the prefix was added once, not as u1_u1_sound.
        Assert.Equal(1, new PlayerPrefsWithKeyWrapper().GetInt("u1_sound"));
    });

    [Fact]
    public void The_backend_can_be_replaced_and_brought_back() => Launch.Run(app =>
    {
        TreskPlayerPrefs.SetInt("level", 3);
        TreskPlayerPrefs.Init(new Doubling());
        Assert.Equal(6, TreskPlayerPrefs.GetInt("level"));
        // Null brings back the standard backend.
        TreskPlayerPrefs.Init(null);
        Assert.Equal(3, TreskPlayerPrefs.GetInt("level"));
    });

    /// <summary>
    /// Naming IPlayerPrefs again lets the explicit GetInt replace the inherited one for calls
    /// through the interface. Inside it GetInt is the base class's method, so it does not call
    /// itself.
    /// </summary>
    private sealed class Doubling : PlayerPrefsPlatform, IPlayerPrefs
    {
        int IPlayerPrefs.GetInt(string key, int defaultValue) => 2 * GetInt(key, defaultValue);
    }
}
