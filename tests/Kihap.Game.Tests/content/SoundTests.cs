/*
 * Checks the shipped sounds for level, length and clean ends, and checks that they are the ones
 * the score book describes. Files are read back as samples by Shipped, while Parse builds a piece
 * from a few lines of score for the tests of the score language itself. Effects are also rendered
 * again and compared with their files.
 */
using System.Runtime.InteropServices;

namespace Kihap.Game.Tests;

public class SoundTests
{
    private static readonly string Folder = Path.Combine(ProjectFolders.Assets, "sound");

    private static readonly string[] Effects =
    [
        "btn", "gamestart", "fail", "upgrade", "success", "win", "lose", "lose0", "lose1", "buy_avatar", "book_trans", "roomsound",
        "kavrel_open", "kavre_success", "kavre_fail", "gacha0", "gacha1", "gacha_open", "collection", "hit_0", "hit_1", "hit_2",
        "death", "d_0", "d_1", "d_2", "darkboss_atk", "sundo_atk", "dragon_atk", "sbuff_0",
    ];

    [Fact]
    public void EveryEffectIsAudibleEvenlyLoudAndEndsCleanly()
    {
        Assert.All(Effects, name =>
        {
            var samples = Shipped($"eff/{name}.wav");
            Assert.InRange(Mastering.Loudness(samples), -23, -16);
            // The peak is held apart from the loudness: a sound can be loud enough on the whole
            // and still come too near full scale.
            Assert.InRange(samples.Max(Math.Abs), 0.1, 0.9);
            // A sound that starts or stops away from zero is heard as a click, so both end samples
            // together must be almost nothing.
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.002);
        });
    }

    [Theory]
    [InlineData("main")]
    [InlineData("nor")]
    [InlineData("dun")]
    public void MusicIsLongNeverSilentAndLoopsWithoutAClick(string name)
    {
        var samples = Shipped($"bgm/{name}.wav");

        Assert.True(samples.Length >= Synthesiser.Samples(45));
        Assert.InRange(samples.Max(Math.Abs), 0.3, 0.9);
        // Judged second by second, so that a silent stretch is not hidden by the average. The last
        // chunk is skipped, as it may be shorter than a second.
        Assert.All(samples.Chunk(Synthesiser.Rate).SkipLast(1), second => Assert.InRange(Mastering.Loudness(second), -30, -12));
        // The largest jump between neighbours near the end is the measure for the seam, where the
        // last sample is followed by the first. If it is 0.02, the seam may jump by 0.03.
        var largestStepBefore = Enumerable.Range(1, 200).Max(back => Math.Abs(samples[^back] - samples[^(back + 1)]));
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStepBefore * 1.5);
    }

    [Fact]
    public void TheShippedFilesAreThoseOfTheScoresAndFitTheirBudget()
    {
        var pieces = ScoreBook.Load().Pieces;
        var files = Directory.GetFiles(Folder, "*.wav", SearchOption.AllDirectories);

        // Both lists are sorted because a folder's order is not fixed; a stray file fails as well
        // as a missing one.
        Assert.Equal(pieces.Select(piece => Path.Combine(Folder, piece.FileName)).Order(), files.Order());
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), 0, 15_000_000);
        // The files hold 16-bit samples, so they cannot equal the rendered doubles exactly; 0.001
        // is about 33 of their steps. Music is compared by file name alone.
        Assert.All(
            pieces.Where(piece => !piece.IsMusic),
            piece => Assert.Equal(Synthesiser.Render(piece), Shipped(piece.FileName), (a, b) => Math.Abs(a - b) < 0.001));
    }

    [Fact]
    public void AScoreHoldsRestsRepeatsAndFollowsItsChords()
    {
        var piece = Parse("music m\nsection a\nchords C | Am\nbeep 1 - . 2'\nsection b from a\nchords Bb\nplay a b");

        // Four steps fill one unit of time: the first note is held for two, the third rests, the
        // last sounds at 0.75. Section b writes no notes and plays those of a over its own chord,
        // giving 58 and 62.
        Assert.Equal(
            [(60, 0, 0.5), (64, 0.75, 0.25), (57, 1, 0.5), (60, 1.75, 0.25), (58, 2, 0.5), (62, 2.75, 0.25)],
            piece.Notes().Select(note => (note.Pitch, note.Start, note.Length)));
    }

    [Theory]
    [InlineData("effect e\nbeep H4", "test:4: 'H4' is not a note")]
    [InlineData("effect e\nboop C4", "test:4: 'boop' is not defined above")]
    [InlineData("effect e tempi=3", "test:3: unknown setting 'tempi'")]
    [InlineData("effect e\nbeep 1", "test:4: no chord sounds here")]
    public void AMistakeInAScoreIsReportedWithItsLine(string score, string message)
    {
        // ToList draws out all the notes, so a mistake that shows only while they are made is
        // caught too.
        Assert.Equal(message, Assert.Throws<FormatException>(() => Parse(score).Notes().ToList()).Message);
    }

    private static Piece Parse(string score)
    {
        var book = new ScoreBook();
        book.Read("test", "instrument beep\nsine\n" + score);
        return book.Pieces.Single();
    }

    private static double[] Shipped(string file)
    {
        var data = File.ReadAllBytes(Path.Combine(Folder, file)).AsSpan(WavWriter.HeaderBytes);
        // Past the header the bytes are taken as signed 16-bit samples and scaled to about -1 to
        // 1.
        return Array.ConvertAll(MemoryMarshal.Cast<byte, short>(data).ToArray(), sample => (double)sample / short.MaxValue);
    }
}
