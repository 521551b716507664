/*
 * Drives `DefaultAssetUpdateStep` through its questions, as native dialogs on a simulated phone
 * and as an alert box on a desktop. The phone test arranges for every obstacle beforehand, then
 * answers the dialogs in the order they appear. Their texts are compared literally, so rewording
 * one in the launcher breaks these tests.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Tresk.Engine.Phone;
using Tresk.Engine.UI;

namespace Tresk.Launcher.Tests;

public class DefaultStepTests
{
    [Fact]
    public void The_default_step_takes_a_phone_through_an_update_by_native_dialogs() => Site.Run((app, site) =>
    {
        ConcurrentQueue<PhoneDialog> dialogs = new();
        SimulatedPhone.Attach().DialogShown += dialogs.Enqueue;
        app.Host.Network = NetworkReach.CarrierData;
        Preferences.SetInt("AssetUpdatePromptLimitForMobile", 1);
        // Must be written before `site.Newest` is first read below, since that publishes the
        // edition as it stands. Listing V2 here leads to the restart dialog at the end.
        site.Studio.Write("game/RestartVersionData.asset.json",
            $$"""{ "type": "Tresk.RestartVersionData", "Versions": ["{{Studio.V2}}"] }""");
        site.StateReply = """{ "versionState": { "Upgrade": true } }""";
        FailAtFirst("state", 4);
        FailAtFirst(Site.VersionFile, 1);
        FailAtFirst(site.Newest.FileName, 1);
        site.Start(new DefaultAssetUpdateStep());

        // The negative button is not always a refusal: here it retries, in the next dialog it
        // ignores the new version, and in the traffic warning it starts the download.
        Next("提示 | 无法连接到网关服务器,获取网关信息失败 HTTP/1.1 503 Service Unavailable | 关闭 | 重试").PressNegative();
        Next("提示 | 有新版本下载! | 更新 | 忽略").PressNegative();
        Next("提示 | 更新资源版本失败,请重试!  | 重试 | ").PressPositive();
        Next("提示 | 更新资源清单失败,请重试! | 重试 | ").PressPositive();
        // The download size stands between the two parts and is left unchecked.
        Next("资源更新 | 本次更新资源大小：", "KB，您目前使用的是移动网络，请关注您的数据流量。 | 关闭 | 下载").PressNegative();
        var restart = Next("提示 | 游戏需要重启 | 确定 | ");

        Assert.Equal((Studio.V2, false), (Site.ActiveVersion, Application.IsQuitting));
        // Requests answered with 503 never reach the site's own handler, so just one question is
        // recorded.
        Assert.Contains("\"buildTarget\":\"Android\"", Assert.Single(site.Questions));
        Assert.Equal(2, app.TakeErrors().Length);
        restart.PressPositive();
        app.RunUntil(() => Application.IsQuitting);

        PhoneDialog Next(string start, string end = "")
        {
            app.RunUntil(() => !dialogs.IsEmpty);
            dialogs.TryDequeue(out var dialog);
            string reading = $"{dialog!.Title} | {dialog.Message} | {dialog.Positive} | {dialog.Negative}";
            Assert.StartsWith(start, reading);
            Assert.EndsWith(end, reading);
            Assert.False(dialog.Cancelable);
            return dialog;
        }

        void FailAtFirst(string file, int failures)
        {
            // Taken before the override is replaced, so "state" returns to its own handler after
            // the failures. Files without one are then sent from the server folder.
            var healthy = site.Server.Overrides.GetValueOrDefault(file);
            site.Server.Overrides[file] = context => site.Server.CountOf(file) <= failures
                ? Site.Status(503)(context)
                : healthy?.Invoke(context) ?? context.Response.SendFileAsync(site.Served(file));
        }
    }, RunningPlatform.Android);

    [Theory]
    [InlineData(true), InlineData(false)]
    public void On_a_desktop_its_questions_are_drawn_in_the_window(bool retry) => Launch.Run(app =>
    {
        var answer = new DefaultAssetUpdateStep().DownloadAssetFilesFailed("unseen");
        var box = Scene.Find<AlertBox>()!;
        Assert.Equal(("资源更新", "文件下载出现错误,请重试"), (box.Title.Value, box.Message.Value));
        // Retry sits on the negative button, as in the phone's dialogs.
        app.Click(retry ? box.Negative : box.Positive);
        Assert.Equal(retry, app.Await(answer));
    });
}
