namespace Dustmere.Game.Localisation;

public static partial class DialogueParser
{
    /// <summary>The entry lists being built, with a note of whether an entry for "You" exists yet.</summary>
    private sealed class Entries(int capacity)
    {
        public readonly List<string> Sources = new(capacity);
        public readonly List<string> Translations = new(capacity);
        public bool HasYou { get; private set; }

        public void Add(string source, string translation)
        {
            Sources.Add(source);
            Translations.Add(translation);
            HasYou |= source == You;
        }

        public void Insert(int index, string source, string translation)
        {
            Sources.Insert(index, source);
            Translations.Insert(index, translation);
            HasYou |= source == You;
        }

        /// <summary>Adds the plus pieces of a sentence pair, each "+" turned into a blank.</summary>
        public void AddPieces(string source, string translation)
        {
            foreach (var piece in SplitOnPlus(source))
                AddSource(PieceText(piece));
            foreach (var piece in SplitOnPlus(translation))
                Translations.Add(PieceText(piece));
        }

        private void AddSource(string source)
        {
            Sources.Add(source);
            HasYou |= source == You;
        }
    }

    private static string PieceText(string piece) => piece.Replace('+', ' ');

    private static int CountPlus(string text) => text.AsSpan().Count('+');
}
