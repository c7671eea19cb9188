/*
 * Checks how stored preferences reach the disk and come back, and what happens when the file is
 * damaged, unreadable or cannot be written. Values are set in memory and written by Save, at the
 * end of a frame that changed them, or on pause and quit. The tests prove what was written by
 * calling Reload or by starting a second run time on the same data folder. Two file layers at the
 * end of the class stand in front of the disk to make reads fail, or to count writes and make them
 * fail halfway.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Services;

public class StoredPreferencesTests
{
    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        using var first = new TestRuntime();
        var prefs = first.Runtime.Prefs;
        prefs.SetString("name", "Ada \"the\" hero");
        prefs.SetInt("level", 42);
        prefs.SetFloat("volume", 1f);
        prefs.Save();

        // The second run time shares only the data folder with the first, so its values can come
        // from nowhere but the file.
        using var second = new TestRuntime(first.DataFolder);
        var reloaded = second.Runtime.Prefs;
        Assert.Equal("Ada \"the\" hero", reloaded.GetString("name"));
        Assert.Equal(42, reloaded.GetInt("level"));
        Assert.Equal(1f, reloaded.GetFloat("volume"));
        // A value stored as a string is not converted: asking for it as an int gives the fallback.
        Assert.Equal(7, reloaded.GetInt("name", 7));
        Assert.False(reloaded.HasKey("missing"));
    }

    [Fact]
    public void An_interrupted_save_leaves_the_previous_file_readable()
    {
        using var test = new TestRuntime();
        var prefs = test.Runtime.Prefs;
        prefs.SetInt("coins", 5);
        prefs.Save();
        var file = Path.Combine(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName);

        // A save cut off after writing part of the temporary sibling, before the move.
        File.WriteAllText(file + ".tmp", "{\"coins\":{\"int\":");

        // Reload drops the values in memory and reads the file again; the broken sibling must
        // neither be read in its place nor spoil it.
        prefs.Reload();
        Assert.Equal(5, prefs.GetInt("coins"));
    }

    [Fact]
    public void Pause_and_quit_save_values_that_were_never_saved_explicitly()
    {
        using var test = new TestRuntime();
        test.Runtime.Prefs.SetInt("fps", 30);
        test.Runtime.Application.SetPause(true);
        test.Step();
        // Without this reload the next check would pass on the value in memory alone.
        test.Runtime.Prefs.Reload();
        Assert.Equal(30, test.Runtime.Prefs.GetInt("fps"));

        test.Runtime.Prefs.SetInt("fps", 60);
        // No step follows, so the value must be on disk by the time Quit returns.
        test.Runtime.Application.Quit();
        test.Runtime.Prefs.Reload();
        Assert.Equal(60, test.Runtime.Prefs.GetInt("fps"));
    }

    [Fact]
    public void Values_changed_in_a_frame_are_written_once_at_its_end_so_a_killed_process_keeps_them()
    {
        var files = new CountedFiles();
        using var test = new TestRuntime(files: files);
        test.Runtime.Prefs.SetInt("music", 0);
        test.Runtime.Prefs.SetInt("fps", 30);
        test.Step();
        // Two more frames without a change must not add a write.
        test.Step(2);

        Assert.Equal(1, files.writes);
        // Read as the start after a kill reads it: no pause or quit saved anything.
        using var next = new TestRuntime(test.DataFolder);
        // The fallback for `music` is 1, so a 0 can only have come from the file.
        Assert.Equal((0, 30), (next.Runtime.Prefs.GetInt("music", 1), next.Runtime.Prefs.GetInt("fps")));
    }

    [Fact]
    public void Setting_the_values_already_stored_writes_nothing_but_a_changed_kind_is_written()
    {
        var files = new CountedFiles();
        using var test = new TestRuntime(files: files);
        test.Runtime.Prefs.SetInt("sound", 1);
        test.Runtime.Prefs.SetString("name", "Ada");
        test.Step();

        test.Runtime.Prefs.SetInt("sound", 1);
        test.Runtime.Prefs.SetString("name", "Ada");
        test.Step();
        Assert.Equal(1, files.writes);

        // The number is equal but its kind is not. The change from int to float has to be written,
        // after which the value no longer answers as an int and GetInt gives its fallback of 7.
        test.Runtime.Prefs.SetFloat("sound", 1f);
        test.Step();
        Assert.Equal(2, files.writes);
        using var next = new TestRuntime(test.DataFolder);
        Assert.Equal((1f, 7), (next.Runtime.Prefs.GetFloat("sound"), next.Runtime.Prefs.GetInt("sound", 7)));
    }

    [Fact]
    public void A_write_that_failed_is_tried_again_by_the_next_save_not_at_every_frame_end()
    {
        var files = new CountedFiles();
        using var test = new TestRuntime(files: files);
        var file = Path.Combine(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName);
        // A folder at the file's own path makes the write fail on a real disk, and deleting it
        // later clears the way.
        Directory.CreateDirectory(file);
        test.Runtime.Prefs.SetInt("fps", 30);
        test.Step(3);
        Directory.Delete(file);
        // The obstacle is gone, yet this frame must not write: a failed write waits for Save or
        // for another changed value.
        test.Step();
        Assert.Equal(1, files.writes);

        test.Runtime.Prefs.Save();
        test.Runtime.Prefs.SetInt("sound", 0);
        test.Step();

        // The failed attempt at the first frame's end, the explicit Save and the frame that set
        // `sound` make three.
        Assert.Equal(3, files.writes);
        using var next = new TestRuntime(test.DataFolder);
        Assert.Equal((30, 0), (next.Runtime.Prefs.GetInt("fps"), next.Runtime.Prefs.GetInt("sound", 1)));
    }

    [Fact]
    public void A_corrupt_file_is_kept_aside_and_reported_to_its_own_run_time_and_a_second_one_gets_a_copy_of_its_own()
    {
        using var test = new TestRuntime();
        var file = Path.Combine(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName);
        // The run time already exists when the file is spoiled, and the damage is still noticed,
        // because the file is not read before the first value is asked for.
        File.WriteAllText(file, "not json");
        using var other = new TestRuntime();

        Assert.Equal(3, test.Runtime.Prefs.GetInt("x", 3));
        Assert.Empty(other.Log);
        Assert.Contains(test.Log, line => line.StartsWith("Error: Stored preferences could not be read", StringComparison.Ordinal));
        // The path of the copy is handed out once, so that a caller can tell the player a single
        // time; the next call gives null until another file is set aside.
        var first = test.Runtime.Prefs.TakeUntoldKeptAside();
        Assert.Equal("not json", File.ReadAllText(first!));
        Assert.Null(test.Runtime.Prefs.TakeUntoldKeptAside());

        // This is valid JSON, but its root is an array and not an object, which counts as corrupt
        // too.
        File.WriteAllText(file, "[\"also not an object\"]");
        test.Runtime.Prefs.Reload();
        Assert.Equal(3, test.Runtime.Prefs.GetInt("x", 3));

        var copies = Directory.GetFiles(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName + ".corrupt-*").ToList();
        Assert.Equal(2, copies.Count);
        // The contents are sorted because the names of the copies promise no order here; `[` (91)
        // sorts before `n` (110).
        Assert.Equal(["[\"also not an object\"]", "not json"], copies.Select(File.ReadAllText).Order(StringComparer.Ordinal));
        Assert.Equal(copies.Single(copy => copy != first), test.Runtime.Prefs.TakeUntoldKeptAside());
    }

    [Fact]
    public void Values_that_cannot_be_written_stay_in_memory_are_reported_once_and_are_written_once_the_file_can_be()
    {
        using var test = new TestRuntime();
        var file = Path.Combine(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName);
        Directory.CreateDirectory(file);
        var prefs = test.Runtime.Prefs;
        prefs.SetInt("fps", 30);

        prefs.Save();
        prefs.Save();

        Assert.Equal(30, prefs.GetInt("fps"));
        var fault = Assert.IsType<FileFaultException>(prefs.saveFault);
        Assert.Equal((FileFault.NotAFile, file), (fault.fault, fault.path));
        // Taking the fault marks it as told but does not clear it: `saveFault` stays set until a
        // save succeeds.
        Assert.Same(fault, prefs.TakeUntoldSaveFault());
        Assert.Null(prefs.TakeUntoldSaveFault());
        Assert.Single(test.Log, line => line.StartsWith("Error: Stored preferences will not be kept: Could not write " + file, StringComparison.Ordinal));
        Assert.False(File.Exists(file + AtomicFile.TemporarySuffix));

        Directory.Delete(file);
        prefs.Save();
        Assert.Null(prefs.saveFault);
        // Reading the file again shows that the last Save wrote the value and did not merely clear
        // the fault.
        prefs.Reload();
        Assert.Equal(30, prefs.GetInt("fps"));
    }

    [Fact]
    public void A_file_that_may_not_be_read_fails_naming_it_and_is_neither_copied_nor_replaced()
    {
        using var test = new TestRuntime(files: new UnreadableFiles());
        var file = Path.Combine(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName);
        File.WriteAllText(file, "{\"fps\":{\"int\":30}}");

        var fault = Assert.Throws<FileFaultException>(() => test.Runtime.Prefs.GetInt("fps"));

        // `writing` is false because the fault arose from a read.
        Assert.Equal((FileFault.NotReadable, file, false), (fault.fault, fault.path, fault.writing));
        // The preferences file being the only one in the folder shows that neither a corrupt copy
        // nor a temporary file was made. A file that cannot be read is not known to be damaged, so
        // it must stay as it is.
        Assert.Equal([file], Directory.GetFiles(test.Runtime.Application.persistentDataPath));
        Assert.Equal("{\"fps\":{\"int\":30}}", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_without_a_json_form_is_refused_and_saving_goes_on(float value)
    {
        using var test = new TestRuntime();
        var prefs = test.Runtime.Prefs;
        prefs.SetInt("coins", 5);

        // The value is refused when it is set. Were it accepted, the later Save would have to
        // write a number that JSON cannot express, and `coins` would be at risk with it.
        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("volume", value));
        prefs.Save();
        prefs.Reload();
        Assert.Equal(5, prefs.GetInt("coins"));
        Assert.False(prefs.HasKey("volume"));
    }

    /// <summary>
    /// The rows are, in order: a number beyond the float range (about 3.4e38), a name given twice,
    /// half of a surrogate pair, a fraction stored as an int, 2 to the power of 32 stored as an
    /// int, a number stored as a string, two kinds for one value, a value without a kind, and a
    /// root that is null.
    /// </summary>
    [Theory]
    [InlineData("{\"zz\":{\"float\":1e39}}")]
    [InlineData("{\"music\":{\"int\":0},\"music\":{\"int\":1}}")]
    [InlineData("{\"name\":{\"string\":\"\\ud800\"}}")]
    [InlineData("{\"music\":{\"int\":1.5}}")]
    [InlineData("{\"music\":{\"int\":4294967296}}")]
    [InlineData("{\"music\":{\"string\":0}}")]
    [InlineData("{\"music\":{\"int\":0,\"float\":0}}")]
    [InlineData("{\"music\":0}")]
    [InlineData("null")]
    public void A_file_the_reader_cannot_take_whole_is_kept_aside_and_reset_and_the_frames_go_on(string text)
    {
        using var test = new TestRuntime();
        var file = Path.Combine(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName);
        File.WriteAllText(file, text);
        var prefs = test.Runtime.Prefs;

        // Some rows do hold a usable `music`, but a file is taken whole or not at all, so the
        // fallback comes back.
        Assert.Equal(7, prefs.GetInt("music", 7));
        prefs.SetInt("fps", 30);
        test.Step(2);

        var aside = Assert.Single(Directory.GetFiles(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Null(prefs.saveFault);
        using var next = new TestRuntime(test.DataFolder);
        Assert.Equal((30, false), (next.Runtime.Prefs.GetInt("fps"), next.Runtime.Prefs.HasKey("music")));
        // The next start finds a good file, written at the end of the frame that set `fps`, and
        // therefore sets nothing more aside.
        Assert.Single(Directory.GetFiles(test.Runtime.Application.persistentDataPath, StoredPreferences.FileName + ".corrupt-*"));
    }

    /// <summary>Whatever the system raises, the write's failure stays inside the save.</summary>
    [Theory]
    [InlineData(typeof(IOException))]
    [InlineData(typeof(UnauthorizedAccessException))]
    [InlineData(typeof(ArgumentOutOfRangeException))]
    [InlineData(typeof(InvalidOperationException))]
    public void A_write_that_fails_in_any_way_is_logged_once_and_the_frames_go_on_with_the_values_in_memory(Type refusal)
    {
        var files = new CountedFiles { refusal = refusal };
        using var test = new TestRuntime(files: files);
        var prefs = test.Runtime.Prefs;
        prefs.SetInt("fps", 30);
        test.Step();
        // A second changed value brings a second attempt, and the Save below a third. All of them
        // fail, yet only one line may reach the log.
        prefs.SetInt("sound", 0);
        test.Step(2);
        prefs.Save();

        Assert.Equal((30, 0), (prefs.GetInt("fps"), prefs.GetInt("sound", 1)));
        Assert.NotNull(prefs.saveFault);
        Assert.Single(test.Log, line => line.StartsWith("Error: Stored preferences will not be kept", StringComparison.Ordinal));
        // Each refused write leaves half a file behind, so an empty folder shows that the save
        // removes its temporary file after a failure.
        Assert.Empty(Directory.GetFiles(test.Runtime.Application.persistentDataPath));
    }

    // Reads fail as they do for a user without permission; everything else is the disk's.
    private sealed class UnreadableFiles : IFileLayer
    {
        /// <summary>
        /// Tells the truth, so the file counts as present and the failure comes from reading it.
        /// </summary>
        public bool FileExists(string path) => DiskFileLayer.Instance.FileExists(path);

        public bool DirectoryExists(string path) => DiskFileLayer.Instance.DirectoryExists(path);

        public byte[] ReadAllBytes(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

        public void WriteDurably(string path, ReadOnlySpan<byte> bytes) => DiskFileLayer.Instance.WriteDurably(path, bytes);

        public void Move(string source, string destination, bool overwrite) => DiskFileLayer.Instance.Move(source, destination, overwrite);

        public void Copy(string source, string destination) => DiskFileLayer.Instance.Copy(source, destination);

        public void CreateDirectory(string path) => DiskFileLayer.Instance.CreateDirectory(path);

        public void Delete(string path) => DiskFileLayer.Instance.Delete(path);
    }

    // The disk, counting the files written; with a refusal every write stops halfway with that kind of error.
    private sealed class CountedFiles : IFileLayer
    {
        /// <summary>
        /// Counts attempts, including those that are then refused.
        /// </summary>
        public int writes;
        /// <summary>
        /// Must be an exception type with a constructor that takes one string; null lets the writes
        /// through.
        /// </summary>
        public Type? refusal;

        public bool FileExists(string path) => DiskFileLayer.Instance.FileExists(path);

        public bool DirectoryExists(string path) => DiskFileLayer.Instance.DirectoryExists(path);

        public byte[] ReadAllBytes(string path) => DiskFileLayer.Instance.ReadAllBytes(path);

        public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            writes++;
            if (refusal is not null)
            {
                // Half of the bytes really reach the disk, with the length rounded down (19 bytes
                // give 9), so that there is a partial file to clean up.
                DiskFileLayer.Instance.WriteDurably(path, bytes[..(bytes.Length / 2)]);
                throw (Exception)Activator.CreateInstance(refusal, "refused")!;
            }

            DiskFileLayer.Instance.WriteDurably(path, bytes);
        }

        public void Move(string source, string destination, bool overwrite) => DiskFileLayer.Instance.Move(source, destination, overwrite);

        public void Copy(string source, string destination) => DiskFileLayer.Instance.Copy(source, destination);

        public void CreateDirectory(string path) => DiskFileLayer.Instance.CreateDirectory(path);

        public void Delete(string path) => DiskFileLayer.Instance.Delete(path);
    }
}
