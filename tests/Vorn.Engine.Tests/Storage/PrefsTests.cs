/*
 * Tests that stored preferences survive restarts, crashes, full disks and damage, and that a batch
 * is kept whole or not at all. Prefs is static and works on the store of the newest host, so a
 * test writes, starts another host on the same folder or on a copy of the files, and reads back
 * through the same calls. Relaunching with kill stands for a sudden end of the game. The store is
 * an SQLite database with a write-ahead log, which decides which files a test has to copy.
 */
namespace Vorn.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private string StorePath => Path.Combine(host.DataDirectory, "prefs.db");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_keep_their_types_across_a_restart()
    {
        Prefs.SetInt("int", -3);
        Prefs.SetFloat("float", 2);
        // The quote in the key must not upset the database, and the value must come back as text
        // and not as the number 7.
        Prefs.SetString("it's", "007");
        Prefs.SetString("gone", "soon");
        Prefs.DeleteKey("gone");
        host.Relaunch(kill: true);

        Assert.Equal((-3, 2f, "007", false),
            (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("it's"), Prefs.HasKey("gone")));
        // A stored text isn't read as a number: the caller's default of 9 comes back.
        Assert.Equal(9, Prefs.GetInt("it's", 9));
        // .NET can't read Unix file modes on Windows and throws there.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal((DataFolder.OwnerOnlyFile, DataFolder.OwnerOnlyFile),
                (File.GetUnixFileMode(StorePath), File.GetUnixFileMode(Path.Combine(host.DataDirectory, "vorn.log"))));
        }
    }

    [Fact]
    public void A_crash_keeps_every_finished_write_and_nothing_of_an_unfinished_batch()
    {
        // The files as they are at one instant are what kill -9 would leave.
        var remains = Directory.CreateDirectory(Path.Combine(host.DataDirectory, "remains")).FullName;
        Prefs.SetInt("before", 1);
        Prefs.Together(() =>
        {
            Prefs.SetInt("grant", 1);
            // Copied while the batch is still open, so its write is not yet committed in either
            // file.
            File.Copy(StorePath, Path.Combine(remains, "prefs.db"));
            // SQLite looks for the log under the database's name with "-wal" added, so the copy
            // must keep that name to be read.
            File.Copy(StorePath + "-wal", Path.Combine(remains, "prefs.db-wal"));
        });

        using var revived = new GameHost(new HostOptions(remains));
        Assert.Equal((true, false), (Prefs.HasKey("before"), Prefs.HasKey("grant")));
    }

    [Fact]
    public void A_power_cut_after_a_flush_keeps_every_write_though_the_log_is_lost()
    {
        // The disk may not yet hold the write-ahead log when the power goes; the database file is all that is sure.
        var remains = Directory.CreateDirectory(Path.Combine(host.DataDirectory, "remains")).FullName;
        Prefs.SetInt("before", 1);
        Prefs.Together(() => Prefs.SetString("grant", "500"));
        Prefs.Flush();
        // Only the database is copied: the flush must have brought the writes over from the log.
        File.Copy(StorePath, Path.Combine(remains, "prefs.db"));

        using var revived = new GameHost(new HostOptions(remains));
        Assert.Equal((1, "500"), (Prefs.GetInt("before"), Prefs.GetString("grant")));
    }

    [Fact]
    public void A_batch_that_throws_keeps_none_of_its_writes_and_the_next_write_is_stored_alone()
    {
        Prefs.SetInt("charge", 0);
        Prefs.SetInt("old", 1);
        var told = false;
        var thrown = Assert.Throws<InvalidOperationException>(() => Prefs.Together(() =>
        {
            Prefs.SetInt("charge", 500);
            Prefs.WhenStored(() => told = true);
            Prefs.DeleteKey("old");
            // A batch within a batch has no commit of its own, so its write is undone with the
            // outer one.
            Prefs.Together(() => Prefs.SetString("new", "x"));
            throw new InvalidOperationException("cut short");
        }));
        // Reads made right after the throw already give the old values, the deleted key included.
        Assert.Equal((0, 1, false), (Prefs.GetInt("charge"), Prefs.GetInt("old"), Prefs.HasKey("new")));

        Prefs.SetInt("after", 1);
        // The callback was dropped with its batch; a later write that is stored doesn't set it
        // off.
        Assert.False(told);
        host.Relaunch(kill: true);
        Assert.Equal((0, 1, false, 1), (Prefs.GetInt("charge"), Prefs.GetInt("old"), Prefs.HasKey("new"), Prefs.GetInt("after")));
        Assert.Equal("cut short", thrown.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_that_the_full_disk_cannot_take_is_reported_and_stored_whole_or_not_at_all(bool roomComes)
    {
        List<string> told = [];
        Prefs.SetString("grant", "0");
        Prefs.SetInt("charge", 1);
        Prefs.WhenStored(() => told.Add("stored already"));
        // Keeps the database from growing until disposed, which makes the 20,000 characters fail
        // as on a full disk.
        using (Prefs.HoldSize())
        {
            Prefs.Together(() =>
            {
                Prefs.SetString("grant", new string('x', 20_000));
                Prefs.SetInt("charge", 2);
                Prefs.WhenStored(() => told.Add("granted"));
            });
            // The game goes on with the new value in memory, while IsStored and Flush report that
            // it isn't on disk.
            Assert.Equal((false, false, 2), (Prefs.IsStored, Prefs.Flush(), Prefs.GetInt("charge")));
            Assert.Equal(["stored already"], told);
        }

        // The next write takes the waiting batch along. Without one, nothing is tried again, even
        // though there is room by now.
        if (roomComes)
            Prefs.SetInt("later", 1);
        Assert.Equal(roomComes, Prefs.IsStored);
        Assert.Equal(roomComes ? ["stored already", "granted"] : ["stored already"], told);
        host.Relaunch(kill: true);

        // Without room both old values are back: "0" has length 1 and the charge is 1, so neither
        // half of the batch was stored alone.
        Assert.Equal((roomComes ? 20_000 : 1, roomComes ? 2 : 1), (Prefs.GetString("grant").Length, Prefs.GetInt("charge")));
        Assert.Contains("database or disk is full", File.ReadAllText(Path.Combine(host.DataDirectory, "vorn.log")));
    }

    [Fact]
    public void A_damaged_store_is_set_aside_and_the_game_starts()
    {
        // Closes the store first, so that the file can be overwritten.
        host.Host.Dispose();
        File.WriteAllText(StorePath, "this is no database, though it is long enough to be taken for one");
        host.Relaunch(kill: true);

        Prefs.SetInt("works", 1);
        // The damaged file is kept under a new name with its content untouched.
        Assert.StartsWith("this is no database", File.ReadAllText(StorePath + ".damaged-1"));
    }
}
