/*
 * Gathers instruments and pieces from the score files. A heading line swaps the handler that takes
 * the lines below it, so one loop serves all kinds of block, and instruments carry over from one
 * file to the next.
 */
namespace Kihap.Tools;

/// <summary>Reads score files: instruments, music and effects, each running from its heading to the next.</summary>
public sealed class ScoreBook
{
    private const string InstrumentFile = "instruments.txt";

    private readonly Dictionary<string, List<Layer>> instruments = [];

    public List<Piece> Pieces { get; } = [];

    /// <summary>The scores of the game.</summary>
    public static ScoreBook Load()
    {
        var book = new ScoreBook();
        var files = new DirectoryInfo(Path.Combine(ProjectFolders.Root, "tools", "Kihap.Tools", "Sounds", "scores")).GetFiles("*.txt");
        // False sorts before true, so the instrument file is read first and its layers are known
        // when the pieces of the other files are read.
        foreach (var file in files.OrderBy(file => file.Name != InstrumentFile).ThenBy(file => file.Name))
        {
            book.Read(file.Name, File.ReadAllText(file.FullName));
        }

        return book;
    }

    public void Read(string fileName, string text)
    {
        // Until a heading comes, any line is an error.
        Action<ScoreLine> readBody = line => throw line.Error("expected 'instrument', 'music' or 'effect'");
        foreach (var line in ScoreLine.Read(fileName, text))
        {
            switch (line.Word(0))
            {
                case "instrument":
                    var layers = instruments[line.Word(1)] = [];
                    readBody = body => layers.Add(new Layer(body));
                    break;
                case "music" or "effect":
                    var piece = new Piece(line);
                    Pieces.Add(piece);
                    readBody = body => piece.Read(body, instruments);
                    break;
                default:
                    readBody(line);
                    break;
            }

            // This has to follow the switch, since reading a line is what takes its settings out.
            line.RefuseLeftovers();
        }
    }
}
