namespace Dustmere.Engine.Text;

/// <summary>The Unicode bidirectional character types (Bidi_Class), in the order the data tables number them.</summary>
internal enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON, LRE, LRO, RLE, RLO, PDF, LRI, RLI, FSI, PDI,
}
