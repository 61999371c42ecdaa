using System.Globalization;
using Thornswipe.Listen;

// Measures a recording of the real window against the steps that record.sh marked in it and the game's own files.
//   listen RECORDING.raw MARKS.txt content/audio    the report on a recording
//   listen frames FILE.ogg                           the frames the game's decoder gives, the stream's own length, and
//                                                    how far past the start a seek to the start lands
if (args is ["frames", string ogg])
{
    var (decoded, declared, rewind) = Clip.Frames(ogg);
    Console.WriteLine($"{decoded} {declared} {rewind}");
    return 0;
}
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: listen RECORDING.raw MARKS.txt content/audio | listen frames FILE.ogg");
    return 2;
}
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var rec = new Recording(args[0], args[1]);
string audio = args[2];
int F(double seconds) => Recording.At(seconds);
string T(int frame) => $"{Recording.Seconds(frame),7:0.00} s";
string D(double db) => db <= -120 ? "  silent" : $"{db,6:0.0} dB";
int faults = 0;
void Verdict(bool good, string what)
{
    Console.WriteLine($"  {(good ? "ok  " : "BAD ")} {what}");
    if (!good)
        faults++;
}

Console.WriteLine($"Recording: {Recording.Seconds(rec.Frames):0.0} s, peak {D(rec.Peak(0, rec.Frames))}, " +
    $"{rec.FullScale} samples at full scale.");
Verdict(rec.FullScale == 0, "nothing clips: no sample reaches full scale");

// ---- loudness over time: a line a second, with the steps that fell in it ----
Console.WriteLine();
Console.WriteLine("Loudness over time (RMS and peak of each second, loudest 50 ms within it):");
for (int start = 0; start < rec.Frames; start += F(1))
{
    int stop = Math.Min(rec.Frames, start + F(1));
    string named = string.Join(", ", rec.Marks.Where(m => m.Frame >= start && m.Frame < stop).Select(m => m.Name));
    Console.WriteLine($"  {T(start)}  RMS {D(rec.Rms(start, stop))}  peak {D(rec.Peak(start, stop))}  " +
        $"loudest {D(rec.Loudest(start, stop))}  {named}");
}

// ---- effects over the music: each tap and swipe against the music just before it ----
Console.WriteLine();
Console.WriteLine("Effects over the music (loudest 50 ms in the 1.2 s after a step, against the median 50 ms of the 1 s before):");
foreach (var (name, frame) in rec.Marks)
{
    // Only steps that sound with both switches on; the switches' own stretches are measured below.
    if (name is "title" or "end" or "menu-wait" or "menu-waited" || name.StartsWith("music-") || name.StartsWith("sound-") ||
        name is "close-1" or "open-2" or "close-2" or "open-3" or "close-3" or "open-4")
        continue;
    var before = rec.Windows(frame - F(1), frame).Order().ToList();
    double bed = before.Count > 0 ? before[before.Count / 2] : -120;
    double effect = rec.Loudest(frame, frame + F(1.2));
    Console.WriteLine($"  {name,-16} at {T(frame)}: loudest {D(effect)} over a bed of {D(bed)} ({effect - bed:+0.0;-0.0} dB)");
}

// ---- the mute switches ----
// Each switch is turned in the settings panel, the panel closed, and the menu heard for a few seconds.
Console.WriteLine();
Console.WriteLine("The settings panel's switches (the stretch between closing the panel and opening it again):");
(int From, int To) Stretch(string close, string open) => (rec.Mark(close) + F(0.1), rec.Mark(open));
// The share of 50 ms windows that are digital silence: music fills them all, effects only some.
double Quiet((int From, int To) s) => rec.Windows(s.From, s.To).Count(level => level <= -120) / (double)Math.Max(1, rec.Windows(s.From, s.To).Count);
var bothOn = (rec.Mark("guide") + F(1), rec.Mark("open-1"));
var musicMuted = Stretch("close-1", "open-2");
var bothMuted = Stretch("close-2", "open-3");
var soundMuted = Stretch("close-3", "open-4");
var bothBack = (rec.Mark("close-4") + F(0.1), rec.Mark("menu-wait"));
foreach (var (name, s) in new[] { ("music and sound on", bothOn), ("music off", musicMuted), ("music and sound off", bothMuted), ("sound off", soundMuted), ("both on again", bothBack) })
    Console.WriteLine($"  {name,-20} {T(s.Item1)} to {T(s.Item2)}: RMS {D(rec.Rms(s.Item1, s.Item2))}, peak {D(rec.Peak(s.Item1, s.Item2))}, " +
        $"loudest 50 ms {D(rec.Loudest(s.Item1, s.Item2))}, silent windows {Quiet(s):0%}");
// Closing the panel sounds when sounds are on; the same tap is silent with sounds off.
double closeHeard = rec.Loudest(rec.Mark("close-1"), rec.Mark("close-1") + F(0.5));
double tapOverMusic = rec.Loudest(rec.Mark("close-3"), rec.Mark("close-3") + F(0.5)) - rec.Loudest(rec.Mark("close-3") - F(1), rec.Mark("close-3"));
Console.WriteLine($"  closing the panel with the music off: loudest 50 ms {D(closeHeard)}; with the sound off, over the music: {tapOverMusic:+0.0;-0.0} dB");
Verdict(Quiet(bothOn) < 0.02, "music and sound on: the music fills every moment");
Verdict(Quiet(musicMuted) > 0.3 && closeHeard > -60, "music off: silence between the effects, and the effects still sound");
Verdict(rec.Peak(bothMuted.Item1, bothMuted.Item2) <= -120, "music and sound off: nothing at all, taps included");
Verdict(Quiet(soundMuted) < 0.02 && tapOverMusic < 1, "sound off: the music is back, and a tap adds nothing to it");
Verdict(Quiet(bothBack) < 0.02, "both on again: the music plays on");

// ---- the music's loop point ----
// Muted or not, the piece plays on from where it started, so one pass after its start it comes round.
Console.WriteLine();
string piece = "Music/MainBg";
Console.WriteLine($"The loop point of {piece}:");
var mono = rec.Mono();
var clip = Clip.Mono(Path.Combine(audio, piece + ".ogg"));
int wait = rec.Mark("menu-wait"), waited = rec.Mark("menu-waited");
// Where in the clip a stretch of the recording lies: two seconds of it, looked for between two places of the clip.
// The search is kept near where the stretch should be, since a piece repeats its phrases.
(int At, double Match) Locate(int frame, double from, double to) => Clip.Find(clip, mono.AsSpan(frame, F(2)).ToArray(), F(from), F(to), 2);
// The piece began when the menu opened: a stretch soon after lies in its first seconds.
int probe = rec.Mark("guide") + F(2);
var (probeAt, probeMatch) = Locate(probe, 0, 15);
int seam = probe - probeAt;
while (seam < wait)
    seam += clip.Length;
Console.WriteLine($"  one pass is {Recording.Seconds(clip.Length):0.000} s; the menu at {T(probe)} is the clip at {Recording.Seconds(probeAt):0.000} s (match {probeMatch:0.000})");
if (seam + F(2.5) > waited)
{
    Verdict(false, $"the stay in the menu ends at {T(waited)}, before the loop point at {T(seam)} has been heard");
}
else
{
    double length = Recording.Seconds(clip.Length);
    var (beforeAt, beforeMatch) = Locate(seam - F(2.2), length - 2.7, length - 1.7);
    var (afterAt, afterMatch) = Locate(seam + F(0.2), 0, 0.7);
    // How much later than one clip's length the second pass begins: the stretch before the seam gives the
    // first pass's place, the stretch after it the second's.
    int firstStart = seam - F(2.2) - beforeAt, secondStart = seam + F(0.2) - afterAt;
    int late = secondStart - (firstStart + clip.Length);
    Console.WriteLine($"  the loop point is at {T(firstStart + clip.Length)}: the 2 s before it match the clip's end ({beforeMatch:0.000}), " +
        $"the 2 s after it the clip's start ({afterMatch:0.000})");
    Console.WriteLine($"  the second pass begins {Math.Abs(late)} samples ({Math.Abs(late) * 1000.0 / Recording.Rate:0.0} ms) {(late < 0 ? "before" : "after")} the first pass's end");
    int cut = firstStart + clip.Length;
    int k = F(0.01);
    var expected = clip.AsSpan(clip.Length - k).ToArray().Concat(clip.AsSpan(0, k).ToArray()).ToArray();
    double seamMatch = Clip.Correlation(mono.AsSpan(cut - k, 2 * k), expected);
    var steps = new List<float>();
    for (int f = wait + 1; f < waited; f++)
        steps.Add(Math.Abs(mono[f] - mono[f - 1]));
    steps.Sort();
    float typical = steps[(int)(steps.Count * 0.999)];
    float jump = 0;
    for (int f = cut - F(0.005); f < cut + Math.Max(0, late) + F(0.005); f++)
        jump = Math.Max(jump, Math.Abs(mono[f] - mono[f - 1]));
    int quiet = rec.LongestQuiet(cut - F(0.2), cut + F(0.2));
    Console.WriteLine($"  the 20 ms across it against the clip's end running into its start: match {seamMatch:0.000}");
    Console.WriteLine($"  the largest step between samples within 5 ms of it {jump:0.00000}; 99.9 % of the steps in the menu are under {typical:0.00000}");
    Console.WriteLine($"  RMS of the 50 ms before it {D(rec.Rms(cut - F(0.05), cut))}, of the 50 ms after {D(rec.Rms(cut, cut + F(0.05)))}; " +
        $"longest silence within 200 ms: {quiet} samples");
    Verdict(Math.Abs(late) <= 2 && beforeMatch > 0.8 && afterMatch > 0.8, "the second pass follows the first with no gap");
    Verdict(seamMatch > 0.9, "across the loop point the recording is the clip's end running into its start");
    Verdict(jump <= typical, "no click: the largest step at the loop point is an ordinary one");
    Verdict(quiet < F(0.002), "no silence at the loop point");
}

// ---- the level's mix ----
Console.WriteLine();
int level = rec.Mark("swipe-left"), end = rec.Mark("end");
var levelWindows = rec.Windows(level, end).Order().ToList();
Console.WriteLine($"In the level from {T(level)} to {T(end)}: RMS {D(rec.Rms(level, end))}, peak {D(rec.Peak(level, end))}, " +
    $"50 ms windows from {D(levelWindows[0])} to {D(levelWindows[^1])}, median {D(levelWindows[levelWindows.Count / 2])}");
// Taps that open or close a panel always sound; a swipe sounds only when something on the board does.
foreach (string step in new[] { "guide", "open-1", "level-menu" })
{
    int at = rec.Mark(step);
    var before = rec.Windows(at - F(1), at).Order().ToList();
    double over = rec.Loudest(at, at + F(1.2)) - before[before.Count / 2];
    Verdict(over >= 5, $"the sound of {step} stands {over:+0.0;-0.0} dB over the music under it");
}

Console.WriteLine();
Console.WriteLine(faults == 0 ? "The recording shows every point." : $"{faults} points fail.");
return faults == 0 ? 0 : 1;
