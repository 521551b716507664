using Tresk.Engine.UI;

namespace Tresk.Launcher.Tests;

public class LoadingPageTests
{
    [Fact]
    public void The_bar_runs_stops_and_resumes() => WithPage((app, page) =>
    {
        AssertAfter(2.5, 0.5f, "Please wait");
        page.SetDownloadProgress(0.1f, "Loading");
        AssertAfter(1, 0.1f, "Loading");
        page.ResumeLoadProgress(null);
        AssertAfter(1, 0.3f, "Loading");
        page.SetLoadingProgress(-1, 2, 0.5f, "LoadingTip1");
        AssertAfter(1, 0.8f, "old tip");
        AssertAfter(5, 1, "old tip");

        page.ResumeLoadProgress(0);
        page.SetSpeed(0.9f, 0);
        AssertAfter(0, 0, "Please wait");
        AssertAfter(0.01, 0.9f, "Please wait");

        void AssertAfter(double seconds, float progress, string text)
        {
            app.Advance(seconds);
            Assert.Equal(progress, page.Part<Image>("Bar").FillAmount, 0.001f);
            Assert.Equal(text, page.Part<Text>("LoadingText").Value);
        }
    });

    [Fact]
    public void Waiting_for_the_bar_takes_the_whole_time_and_stops_at_the_maximum() => WithPage((app, page) =>
    {
        page.StopLoadProgressWith(0.2f);
        var routine = page.StartRoutine(page.WaitForFilled(0.8f, 2));
        app.Advance(1);
        Assert.Equal(0.7f, page.LoadingProgress, 0.001f);
        app.Advance(0.75);
        Assert.Equal((0.8f, true), (page.LoadingProgress, routine.IsRunning));
        app.Advance(0.5);
        Assert.False(routine.IsRunning);
        Assert.False(page.WaitForFilled(0.8f, 2).MoveNext());
    });

    [Fact]
    public void A_frame_in_which_no_text_changes_allocates_nothing() => WithPage((app, page) =>
    {
        page.SetLoadingProgress(0, 1, 0.01f);
        app.Step(5);
        Assert.Equal($"1.2.0_store_abc&({Studio.V1})", page.Part<Text>("VersionInfo").Value);
        Assert.Equal(0, Allocations.Of(() => app.Step()));
        Assert.InRange(page.Part<Image>("Bar").FillAmount, 0.005f, 0.5f);
    });

    [Fact]
    public void The_background_and_the_logo_follow_channel_region_and_language() => Launch.Run(app =>
    {
        string[] pictures =
        [
            "Loading/Loading_2436x1450", "Logo/LoadingIcon_EN", "Loading/Loading_2436x1450_2", "Logo/LoadingIcon_TCH",
            "Loading/Loading_Brank", "Logo/LoadingIcon_Brank", "Loading/Sign",
        ];
        foreach (string picture in pictures)
            app.AddResource(picture + ".picture.json", """{ "Size": [8, 4] }""");
        FirstScene.Build(app);

        Assert.Equal((Texture(0), Texture(1)), Chosen());
        (GameConfig.Region, LanguageManager.CurrentLanguage) = (ServerRegion.China, SystemLanguage.ChineseTraditional);
        Assert.Equal((Texture(2), Texture(3)), Chosen());
        GameConfig.ChannelId = "Brank_1";
        Assert.Equal((Texture(4), Texture(5)), Chosen());
        Assert.Equal((Texture(6), Texture(5)), Chosen(isLevel1: "true"));

        Texture? Texture(int index) => BuiltinResources.Load<Texture>(pictures[index]);

        (Texture?, Texture?) Chosen(string isLevel1 = "false")
        {
            var images = TestApp.Template($$"""
                {
                  "components": [
                    { "type": "Builtin.UI.GameLoadingBKGBinding", "BKG": "#back", "IsLevel1": {{isLevel1}} },
                    { "type": "Builtin.UI.GameLogoBinding", "Logo": "#logo", "Scale": [2, 3] }
                  ],
                  "children": [
                    { "id": "back", "rect": {}, "components": [{ "type": "RawImage" }] },
                    { "id": "logo", "rect": {}, "components": [{ "type": "RawImage" }] }
                  ]
                }
                """).Copy().FindAllInChildren<RawImage>();
            app.Step();
            Assert.Equal(images[1].Texture!.Size * new Vector2(2, 3), ((RectNode)images[1].Node).Size);
            return (images[0].Texture, images[1].Texture);
        }
    });

    private static void WithPage(Action<TestApp, BuiltinLoadingPage> body) =>
        FirstScene.WithPackage(app => body(app, (BuiltinLoadingPage)BuiltinPageMgr.ShowBasePage("BuiltinLoadingPage")!));
}
