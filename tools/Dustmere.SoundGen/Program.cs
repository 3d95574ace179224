/*
 * Works in two passes: the clips are first rendered to buffers in memory, then a plain loop
 * writes, encodes, measures and prints them one at a time in catalogue order. Each turn of the
 * loop adds one entry, and the asset list is updated from those entries only after the loop. An
 * exception from OggEncoder.Encode therefore ends the run before the list is touched.
 */
using Dustmere.SoundGen;
using Dustmere.SoundGen.Analysis;
using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;
using Dustmere.SoundGen.Output;

// Renders every clip of the catalogue into game/audio/, as Ogg Vorbis where oggenc is installed,
// prints what can be checked of each, and lists them in game/ASSETS.md.
var gameFolder = Path.Combine(RepositoryRoot.Find(), "game");
var audioFolder = RepositoryRoot.AudioFolder();
var oggenc = OggEncoder.Find();
if (oggenc == null)
{
    Console.Error.WriteLine("oggenc not found (Debian package vorbis-tools): keeping the WAV files instead of Ogg Vorbis.");
}

var rendered = new AudioBuffer[Catalogue.All.Count];
// Each iteration fills just the slot of its own index, so no lock is needed and the buffers keep
// catalogue order whichever clip finishes first.
Parallel.For(0, Catalogue.All.Count, i => rendered[i] = Catalogue.All[i].Render());

var entries = new List<AssetsDocument.Entry>();
for (var i = 0; i < Catalogue.All.Count; i++)
{
    var clip = Catalogue.All[i];
    var wavPath = Path.Combine(audioFolder, clip.Path + ".wav");
    var oggPath = Path.Combine(audioFolder, clip.Path + ".ogg");
    Directory.CreateDirectory(Path.GetDirectoryName(wavPath)!);
    WavFile.Write(wavPath, rendered[i]);
    var written = wavPath;
    if (oggenc != null)
    {
        OggEncoder.Encode(oggenc, wavPath, oggPath);
        // Encode waits for oggenc and throws on a non-zero exit code, so a clip that fails to
        // encode keeps its WAV.
        File.Delete(wavPath);
        written = oggPath;
    }
    var bytes = new FileInfo(written).Length;
    // The figures come from the rendered buffer, not the written file, so they don't show what
    // Vorbis coding changes.
    var figures = ClipFigures.Measure(rendered[i]);
    entries.Add(new AssetsDocument.Entry(clip, Path.GetRelativePath(gameFolder, written), figures.Seconds, bytes));
    var seam = clip.Loops ? $"  drift {figures.DriftDb,4:0} dB  seam {figures.SeamRatio,4:0.0} (x{figures.SeamToTypical:0.0} typical)" : "";
    Console.WriteLine(
        $"{Path.GetRelativePath(audioFolder, written),-26} {figures.Seconds,6:0.00} s  {bytes / 1024,5} KiB  " +
        $"peak {figures.PeakDb,6:0.0} dBFS  rms {figures.RmsDb,6:0.0} dBFS  dc {figures.DcOffset:0.00000}  centroid {figures.CentroidHz,5:0} Hz{seam}");
}
AssetsDocument.Update(Path.Combine(gameFolder, "ASSETS.md"), entries);
