/*
 * Checks where save files go and what survives a failed write. Android volumes are imitated by
 * folders below the app's own root: Mount makes one present, Old puts a file with the content 1
 * there, and Block makes the next write of that file fail. The tests then save through
 * PersistentDataUtils and look at which file holds which bytes.
 */
namespace Tresk.Core.Tests;

public class PersistentDataTests
{
    /// <summary>
    /// Has no leading slash, because Path.Combine would drop the root folder before a rooted path.
    /// </summary>
    private const string Internal = "storage/emulated/0/Android/data";
    private const string Card = "mnt/sdcard/Android/data";

    private static readonly LaunchOptions Android = new() { Platform = RunningPlatform.Android };

    /// <summary>
    /// The first value must win over the ones after it: storage/emulated/0 over data/data and the
    /// card, data/data over the card, and storage/sdcard1 over the card too.
    /// </summary>
    [Theory]
    [InlineData(Internal, Card, "data/data"), InlineData("data/data", Card)]
    [InlineData("storage/sdcard1/Android/data", Card), InlineData(Card)]
    public void The_best_volume_present_is_used(string best, params string[] others) => Launch.Run(Android, app =>
    {
        // The best volume is mounted last, so being created first cannot be what makes it win.
        Array.ForEach(others, volume => Mount(volume));
        string folder = Mount(best);

        Assert.True(PersistentDataUtils.SaveData("saves/one", [7]));
        Assert.Equal(folder, PersistentDataUtils.PersistentDataPath);
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(folder, "saves/one")));
    });

    [Fact]
    public void A_file_is_replaced_where_it_is() => Launch.Run(Android, app =>
    {
        Mount(Internal);
        // The old file lies on the less preferred volume, and the save must still go there;
        // otherwise two versions would exist.
        string file = Old(Mount(Card));

        Assert.True(PersistentDataUtils.SaveData("save", [2]));
        Assert.Equal(file, PersistentDataUtils.GetPersistentFile("save"));
        Assert.Equal([2], File.ReadAllBytes(file));
    });

    [Fact]
    public void A_failed_save_keeps_the_old_content() => Launch.Run(app =>
    {
        string file = Old(Application.PersistentFolder);
        Assert.False(PersistentDataUtils.SaveData("save", null!));
        // The pending file cannot be written now, so the save fails before it touches the old
        // content.
        Block(file);
        Assert.False(PersistentDataUtils.SaveData("save", [2]));

        Assert.Equal([1], File.ReadAllBytes(file));
        Assert.Equal("couldn't save data to any persistent data path", app.Logged(LogKind.Warning)[^1]);
        Assert.NotEmpty(app.TakeErrors());
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_save_that_falls_back_is_found_in_place_of_the_old_file(bool oldIsUndeletable)
    {
        // Windows and privileged users can delete from a read-only folder, so the case would prove
        // nothing there.
        Assert.SkipWhen(oldIsUndeletable && (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess),
            "A read-only folder does not stop this user.");
        Launch.Run(Android, app =>
        {
            string folder = Mount(Internal);
            Block(Old(folder));
            Assert.Equal(folder, PersistentDataUtils.PersistentDataPath);

            // Deleting a file needs write access to its folder, so the old file has to stay while
            // the save goes elsewhere.
            SetReadOnly(folder, oldIsUndeletable);
            bool saved = PersistentDataUtils.SaveData("save", [2]);
            // Undone before the assertions, so that a failing one does not leave a folder that
            // cannot be cleaned up.
            SetReadOnly(folder, false);

            Assert.True(saved);
            // The new file must be the one found, even where the old one could not be removed.
            Assert.Equal([2], File.ReadAllBytes(PersistentDataUtils.GetPersistentFile("save")!));
            Assert.Equal(oldIsUndeletable, PersistentDataUtils.FileExists(folder, "save"));
            Assert.NotEmpty(app.TakeErrors());
        });
    }

    [Fact]
    public void A_save_that_falls_back_to_another_name_of_the_same_folder_is_kept()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Links need a privilege here.");
        Launch.Run(Android, app =>
        {
            string file = Old(Mount(Internal));
            // Makes the card's folder a second name for the internal one. Removing the old file
            // after a save through the link would delete the data just written.
            Directory.CreateSymbolicLink(Mount(Card), Path.GetDirectoryName(file)!);

            // The trouble passes after the tries at the old file and at the first folder.
            Block(file);
            int failures = 0;
            // Two failures are logged, for the old file and for the first folder. The second
            // removes the obstacle, so the next try, through the link, succeeds.
            Log.Written += entry =>
            {
                if (entry.Kind == LogKind.Exception && ++failures == 2)
                    Directory.Delete(file + AtomicFile.PendingEnding);
            };

            Assert.True(PersistentDataUtils.SaveData("save", [2]));
            Assert.Equal([2], File.ReadAllBytes(file));
            Assert.Equal(2, app.TakeErrors().Length);
        });
    }

    [Fact]
    public void Paths_are_joined_and_made_relative_to_the_assets() => Launch.Run(app =>
    {
        Assert.Null(PathUtils.PathCombine([]));
        // The empty part is skipped and adds no separator.
        string file = PathUtils.PathCombine(Application.DataFolder, "", "Textures", "x.png");
        Assert.Equal("Assets/Textures/x.png", PathUtils.GetRelativeAssetsPath(file));
    });

    /// <summary>
    /// Creates the folder named after the app but not the "files" folder inside it, so the first
    /// write has to make that one.
    /// </summary>
    private static string Mount(string volume) => Path.Combine(
        Directory.CreateDirectory(Path.Combine(Application.RootFolder, volume, Application.Identifier)).FullName, "files");

    private static string Old(string folder)
    {
        string file = Path.Combine(folder, "save");
        AtomicFile.Write(file, new byte[] { 1 });
        return file;
    }

    /// <summary>
    /// A folder takes the name that AtomicFile needs for its pending file, so opening that file
    /// fails.
    /// </summary>
    private static void Block(string file) => Directory.CreateDirectory(file + AtomicFile.PendingEnding);

    private static void SetReadOnly(string folder, bool readOnly) =>
        File.SetAttributes(folder, readOnly ? FileAttributes.ReadOnly : FileAttributes.Normal);
}
