/*
 * Times DialogueParser.LoadTranslation alone: the setup builds the text in memory beforehand for
 * each Format value, so neither generating it nor reading a file counts towards the result.
 */
using BenchmarkDotNet.Attributes;
using Dustmere.Game.Localisation;

namespace Dustmere.Benchmarks;

/// <summary>Parsing one 20,000-entry translation text of each format and layout, as a language is loaded.</summary>
[MemoryDiagnoser]
public class TranslationParsingBenchmark
{
    private string text = "";

    [Params(TranslationTextMaker.Format.Header, TranslationTextMaker.Format.KeyedHeader, TranslationTextMaker.Format.Plain,
        TranslationTextMaker.Format.NamePrefixed, TranslationTextMaker.Format.Keyed, TranslationTextMaker.Format.SourceTarget)]
    public TranslationTextMaker.Format Format { get; set; }

    [GlobalSetup]
    public void MakeText() => text = TranslationTextMaker.Make(Format, 20_000);

    [Benchmark]
    public int Parse()
    {
        DialogueParser.LoadTranslation(text, out var sources, out _);
        // Returning the count keeps the parsed result in use, so the work cannot be optimised
        // away.
        return sources.Count;
    }
}
