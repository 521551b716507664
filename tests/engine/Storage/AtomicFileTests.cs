/*
 * Checks that a file written through AtomicFile shows either its old content or the whole new one.
 * The new bytes go to a pending file beside the target, which takes its place only on commit.
 */
namespace Tresk.Engine.Tests;

public class AtomicFileTests
{
    [Fact]
    public void The_old_content_stands_until_the_commit_and_after_a_failure()
    {
        using var folder = new TempFolder();
        string path = folder["new/file"];
        AtomicFile.Write(path, "old"u8.ToArray());

        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half"u8);
            throw new IOException("The disk is full.");
        }));
        // The failed write has also removed its pending file, so the target is alone in the
        // folder.
        Assert.Equal([path], Directory.GetFiles(folder["new"]));

        using var pending = AtomicFile.Begin(path);
        pending.Stream.Write("new"u8);
        Assert.Equal("old", File.ReadAllText(path));
        pending.Commit();
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void The_remains_of_a_kill_do_not_leak_into_the_next_write()
    {
        using var folder = new TempFolder();
        // Longer than "new", so a pending file that was opened without being emptied would leave a
        // tail in the result.
        folder.Write("file" + AtomicFile.PendingEnding, "long remains");

        AtomicFile.Write(folder["file"], "new"u8.ToArray());

        Assert.Equal("new", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path))));
    }
}
