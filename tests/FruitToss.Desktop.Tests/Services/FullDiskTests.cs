/*
 * Checks how the device id file and the log file behave when writes fail for lack of room and
 * later succeed. Each test passes its own writer to the code under test, either a lambda that
 * writes part of the text and throws or the Write method of a FillingDisk, so no real disk has to
 * fill up. The log tests change RoomLeft between calls, then compare the file's lines exactly,
 * which works because the clock passed to the sink stands still.
 */
using FruitToss.Desktop.Services;
using FruitToss.Engine.Platform;
using FruitToss.Testing.Fakes;
using Microsoft.Win32.SafeHandles;

namespace FruitToss.Desktop.Tests.Services;

/// <summary>
/// A disk that fills up and frees again, as the files of the data folder meet it: nothing half
/// made is left behind, and what could not be written is written once it can.
/// </summary>
[Collection(DesktopServicesCollection.Name)]
public sealed class FullDiskTests : IDisposable
{
    private static readonly DateTime Noon = new(2024, 5, 6, 12, 0, 0);
    private readonly FakeServices _fakes = FakeServices.Install();
    private readonly TempDataFolder _data = new();

    public void Dispose()
    {
        _fakes.Dispose();
        _data.Dispose();
    }

    /// <summary>A disk with room for <see cref="RoomLeft"/> more bytes: a write beyond it puts what fits and fails, as write(2) does.</summary>
    private sealed class FillingDisk
    {
        public long RoomLeft { get; set; } = long.MaxValue;

        public void Write(SafeFileHandle file, ReadOnlySpan<byte> bytes, long offset)
        {
            if (bytes.Length <= RoomLeft)
            {
                RandomAccess.Write(file, bytes, offset);
                RoomLeft -= bytes.Length;
                return;
            }
            // Here RoomLeft is below bytes.Length, an int, so the cast cannot overflow. With 30
            // left and 61 bytes to write, the first 30 land in the file before the exception.
            RandomAccess.Write(file, bytes[..(int)RoomLeft], offset);
            RoomLeft = 0;
            throw new IOException("No space left on device");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_device_id_that_cannot_be_written_leaves_no_file_beside_it(int bytesThatFit)
    {
        // The writer leaves a real file behind, empty for 0 and ten characters long for 10, so the
        // empty folder below proves that LoadOrCreate removed it.
        var id = DeviceIdFile.LoadOrCreate(_data.Path, (path, text) =>
        {
            File.WriteAllText(path, text[..bytesThatFit]);
            throw new IOException("No space left on device");
        });

        Assert.True(DeviceIdFile.IsValid(id));
        Assert.Empty(Directory.GetFiles(_data.Path));
        Assert.Contains("No space left on device", Assert.Single(_fakes.Log.Errors));
        // With room again the next start keeps an id of its own.
        var kept = DeviceIdFile.LoadOrCreate(_data.Path);
        Assert.Equal([DeviceIdFile.FileName], Directory.GetFiles(_data.Path).Select(Path.GetFileName));
        Assert.Equal(kept, DeviceIdFile.LoadOrCreate(_data.Path));
    }

    [Fact]
    public void The_log_keeps_the_lines_a_full_disk_refuses_and_writes_them_in_order_once_there_is_room()
    {
        var disk = new FillingDisk();
        using var sink = FileLogSink.Open(_data.Path, () => Noon, holdUntilStart: false, disk.Write, FileLogSink.DefaultUnwrittenLimit);
        sink.Write(LogLevel.Info, "before");
        // The stamp, level and spaces take exactly 30 characters, so nothing of the message itself
        // fits.
        disk.RoomLeft = 30; // the next line fits only in part
        sink.Write(LogLevel.Info, "the first line the disk refuses");
        // Markup is stripped and the line break makes two entries, each with its own stamp and
        // level.
        sink.Write(LogLevel.Error, "<color=red>second</color>\nand third");
        Assert.Equal(["2024-05-06 12:00:00.000 INFO  before"], ReadLines(sink.FilePath)); // what fitted of the refused line is cut off again

        disk.RoomLeft = long.MaxValue;
        // Room alone writes nothing in this test; this next write brings out the held lines, ahead
        // of its own.
        sink.Write(LogLevel.Warning, "the store saves again");

        Assert.Equal(
            [
                "2024-05-06 12:00:00.000 INFO  before",
                "2024-05-06 12:00:00.000 INFO  the first line the disk refuses",
                "2024-05-06 12:00:00.000 ERROR second",
                "2024-05-06 12:00:00.000 ERROR and third",
                "2024-05-06 12:00:00.000 WARN  the store saves again",
            ],
            ReadLines(sink.FilePath));
    }

    [Fact]
    public void Lines_beyond_what_memory_keeps_are_counted_in_the_log_and_lines_held_at_the_end_are_written_at_the_close()
    {
        var disk = new FillingDisk { RoomLeft = 0 };
        var sink = FileLogSink.Open(_data.Path, () => Noon, holdUntilStart: false, disk.Write, unwrittenLimit: 100);
        // With its line end each of these takes 34 characters, 68 together; a "kill 0" line adds
        // 37 and would pass 100.
        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Info, "two");
        for (int i = 0; i < 5; i++)
        {
            sink.Write(LogLevel.Debug, $"kill {i}");
        }
        disk.RoomLeft = long.MaxValue;
        // No write follows the return of room, so only the close can put the held lines in the
        // file.
        sink.Dispose();

        Assert.Equal(
            [
                "2024-05-06 12:00:00.000 INFO  one",
                "2024-05-06 12:00:00.000 INFO  two",
                "2024-05-06 12:00:00.000 WARN  5 lines of the log are left out here: the file could not be written and memory kept only the lines before them.",
            ],
            ReadLines(sink.FilePath));
    }

    private static string[] ReadLines(string path)
    {
        // The sink may still have the file open for writing, so the reader must share write
        // access.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
