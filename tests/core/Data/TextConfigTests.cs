/*
 * Checks when text-backed profiles and configs reload, using two subclasses that record each text
 * passed to Load.
 */
namespace Tresk.Core.Tests;

public class TextConfigTests
{
    [Fact]
    public void A_text_is_loaded_again_only_when_it_is_new_null_or_forgotten()
    {
        var (profile, config) = (new Profile(), new Config());
        // The repeated "a" is skipped, but null loads both times.
        foreach (string? text in new[] { "a", "a", null, null, "b" })
        {
            profile.LoadProfile(text);
            config.LoadConfig(text);
        }

        // Marking the profile dirty makes the unchanged "b" load again.
        profile.SetDirty();
        profile.LoadProfile("b");

        Assert.Equal(["a", null, null, "b", "b"], profile.Loaded);
        Assert.Equal(["a", null, null, "b"], config.Loaded);
        // Null matches no file, even though ConfigFileName is null here as well.
        Assert.False(config.IsRelativeToFile(null));
    }

    private sealed class Profile : JsonProfile
    {
        public List<string?> Loaded { get; } = [];

        protected override void Load(string? jsonContent) => Loaded.Add(jsonContent);
    }

    private sealed class Config : TextCfgData
    {
        public List<string?> Loaded { get; } = [];

        public override string? ConfigFileName => null;

        protected override void Load(string? cfgDataContent) => Loaded.Add(cfgDataContent);
    }
}
