/*
 * Checks the key-value store against real files: what survives a reopen, who may open a folder,
 * and what happens when the file is damaged or cannot be written. Changes wait in memory until
 * Commit writes them, so the tests commit, dispose and open again to see what reached the disk.
 * Failed writes are made by Refusal, which plants a trigger in the store's own database through a
 * second connection. The last test leaves the committing to the world's frames instead of calling
 * Commit.
 */
using Microsoft.Data.Sqlite;

namespace Thornswipe.Tests.Stage;

public sealed class PrefsTests
{
    [Fact]
    public void Values_of_every_kind_survive_a_reopen_and_deleted_keys_stay_deleted()
    {
        using var folder = new TempFolder();
        using (var prefs = Prefs.Open(folder.Path))
        {
            prefs.SetInt("coins", int.MinValue);
            prefs.SetFloat("volume", 0.75f);
            prefs.SetString("name", "Rose 玫瑰");
            prefs.SetString("empty", "");
            prefs.SetInt("gone", 1);
            Assert.True(prefs.Commit());
            // The key is in the file by now, so the delete has to reach the file too; dropping a
            // waiting change would not be enough.
            prefs.DeleteKey("gone");
            prefs.SetInt("coins", int.MaxValue);
            Assert.True(prefs.Commit());
        }

        using var again = Prefs.Open(folder.Path);

        Assert.Equal(int.MaxValue, again.GetInt("coins"));
        Assert.Equal(0.75f, again.GetFloat("volume"));
        Assert.Equal("Rose 玫瑰", again.GetString("name"));
        Assert.True(again.HasKey("empty"));
        Assert.False(again.HasKey("gone"));
        // A value read as another kind gives the fallback, as a missing one does.
        Assert.Equal(-1, again.GetInt("name", -1));
        Assert.Equal("none", again.GetString("coins", "none"));
        // Stays null because the file opened as a sound store; after damage it holds the name the
        // old file was moved to.
        Assert.Null(again.SetAside);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var folder = new TempFolder();
        var first = Prefs.Open(folder.Path);

        var refused = Assert.Throws<StartException>(() => Prefs.Open(folder.Path));
        Assert.Contains("already running", refused.Message);

        first.Dispose();
        // Opening without an exception is the check: disposing the first store released the
        // folder.
        using var second = Prefs.Open(folder.Path);
    }

    [Fact]
    public void A_damaged_store_is_kept_aside_under_a_new_name_each_time_and_a_new_one_made()
    {
        using var folder = new TempFolder();
        // A SQLite file starts with a fixed header, which neither fill has. The two fills differ
        // so that the test can tell at the end which file went under which name.
        byte[] first = [.. Enumerable.Repeat((byte)'x', 4096)];
        byte[] second = [.. Enumerable.Repeat((byte)'y', 4096)];

        File.WriteAllBytes(folder.File(Prefs.FileName), first);
        using (var prefs = Prefs.Open(folder.Path))
        {
            Assert.Equal("prefs.db.damaged", prefs.SetAside);
            prefs.SetInt("coins", 5);
            Assert.True(prefs.Commit());
        }
        using (var prefs = Prefs.Open(folder.Path))
            Assert.Equal(5, prefs.GetInt("coins"));

        // The store is closed here, and its good file is overwritten. The name "prefs.db.damaged"
        // is already taken, so this one must get another or the first would be lost.
        File.WriteAllBytes(folder.File(Prefs.FileName), second);
        using (var prefs = Prefs.Open(folder.Path))
            Assert.Equal("prefs.db.damaged2", prefs.SetAside);

        Assert.Equal(first, File.ReadAllBytes(folder.File("prefs.db.damaged")));
        Assert.Equal(second, File.ReadAllBytes(folder.File("prefs.db.damaged2")));
    }

    /// <summary>Makes every write of the store fail, as a full disk would, until disposed.</summary>
    private sealed class Refusal : IDisposable
    {
        private readonly SqliteConnection connection;

        /// <summary>
        /// Needs a store that already has its prefs table. The trigger aborts inserts alone, so a
        /// delete in the same commit can succeed first and shows whether the commit is undone as a
        /// whole. Without pooling, Dispose really closes the file.
        /// </summary>
        public Refusal(string folder)
        {
            connection = new SqliteConnection($"Data Source={Path.Combine(folder, Prefs.FileName)};Pooling=False");
            connection.Open();
            Run("CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");
        }

        private void Run(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        public void Dispose()
        {
            // The trigger lives in the database file and would outlast this connection, so it has
            // to be dropped before the connection closes.
            Run("DROP TRIGGER refuse");
            connection.Dispose();
        }
    }

    [Fact]
    public void A_failed_commit_writes_nothing_and_keeps_its_changes_for_the_next()
    {
        using var folder = new TempFolder();
        using (var prefs = Prefs.Open(folder.Path))
        {
            prefs.SetInt("old", 1);
            Assert.True(prefs.Commit());

            using (new Refusal(folder.Path))
            {
                prefs.DeleteKey("old");
                prefs.SetInt("coins", 7);
                Assert.False(prefs.Commit());
                Assert.NotNull(prefs.Fault);
                Assert.True(prefs.HasPending);
                // Reads see the waiting change, though it is not in the file.
                Assert.Equal(7, prefs.GetInt("coins"));
            }
            // What the file holds now: the delete went back with the failed insert.
            using (var reader = new SqliteConnection($"Data Source={folder.File(Prefs.FileName)};Mode=ReadOnly;Pooling=False"))
            {
                reader.Open();
                using var keys = reader.CreateCommand();
                // Read through a separate connection, since the store itself would answer with its
                // waiting changes. The keys come joined by commas, so "old" alone means that the
                // delete was undone and "coins" never got in.
                keys.CommandText = "SELECT group_concat(key) FROM prefs";
                Assert.Equal("old", keys.ExecuteScalar());
            }

            // Nothing is set again: the delete and the insert that were kept go through now that
            // the trigger is gone.
            Assert.True(prefs.Commit());
            Assert.Null(prefs.Fault);
            Assert.False(prefs.HasPending);
        }

        using var again = Prefs.Open(folder.Path);
        Assert.Equal(7, again.GetInt("coins"));
        Assert.False(again.HasKey("old"));
    }

    [Fact]
    public void The_world_shows_a_failed_write_and_tries_again_while_the_game_runs_on()
    {
        using var folder = new TempFolder();
        // The store must be on disk in a known folder, or Refusal could not reach it.
        using var driver = TestScene.Play(new Thornswipe.Playtest.DriverSetup { Data = folder.Path }, _ => { });
        var world = driver.World;

        using (new Refusal(folder.Path))
        {
            world.Prefs.SetInt("coins", 7);
            driver.Step();
            Assert.NotNull(world.StoreFault);
            // Thirty more frames run with the fault standing, which shows that a failed write
            // neither stops the world nor loses the change.
            driver.Step(30);
            Assert.True(world.Prefs.HasPending);
        }
        // Two seconds leave time for the world to try again by itself.
        driver.Wait(2);

        Assert.Null(world.StoreFault);
        Assert.False(world.Prefs.HasPending);
    }
}
