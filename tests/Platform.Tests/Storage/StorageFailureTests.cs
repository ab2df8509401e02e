/*
 * Checks how StorageFailure.Describe turns an exception into a short reason, using its type, its
 * message or its error code.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class StorageFailureTests
{
    /// <summary>
    /// Where the message is only "write failed", the code passed as HResult must decide: 28 means
    /// full and 30 read-only. For an unknown IOException the system's message is quoted without the
    /// path after the colon, and other exception types get a general sentence.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new IOException("No space left on device : '/data/SaveData/GameData.dat.tmp'"), "the disk is full" },
        { new IOException("write failed", 28), "the disk is full" },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), "the disk is full" },
        { new IOException("Read-only file system : '/data/x'"), "the disk is read-only" },
        { new IOException("write failed", 30), "the disk is read-only" },
        { new UnauthorizedAccessException("Access to the path '/data/x' is denied."), "the data folder is read-only or belongs to someone else" },
        { new IOException("Input/output error : '/data/SaveData/GameData.dat.tmp'"), "the disk refused the write (Input/output error)" },
        { new InvalidOperationException("crash"), "the file could not be written" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_refused_write_is_told_in_words_a_player_understands(Exception failure, string expected) =>
        Assert.Equal(expected, StorageFailure.Describe(failure));
}
