using System.Globalization;
using System.Text;

namespace Hoops.Game.Simulation;

/// <summary>
/// The bot's open jump shots, a number per ring of zones and per way of aiming, played on
/// several threads (one match each), and their printed table: made rates, and how often the
/// verdict on the release agreed with the result.
/// </summary>
public static class ShotTimingTable
{
    public static List<BotShot> Play(ulong seed, int shotsPerRing, int jobs, ReleaseAim aim, int firstRing = 0, int lastRing = ShotTimingBot.RingCount - 1)
    {
        int rings = lastRing - firstRing + 1, count = rings * shotsPerRing, next = -1;
        var shots = new BotShot[count];
        void Work()
        {
            for (int i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
                shots[i] = ShotTimingBot.Shoot(seed + (ulong)(aim == ReleaseAim.Anywhere ? 7_000_000 : 0), i, firstRing + i / shotsPerRing, aim);
        }
        var workers = new Thread[Math.Clamp(Math.Min(jobs, Environment.ProcessorCount), 1, Math.Max(1, count)) - 1];
        for (int t = 0; t < workers.Length; t++) (workers[t] = new Thread(Work) { IsBackground = true }).Start();
        Work();
        foreach (var w in workers) w.Join();
        return shots.ToList();
    }

    /// <summary>One line per ring: timed shots, made share at the band's centre and anywhere on the bar, verdicts, agreement.</summary>
    public static string Report(IReadOnlyList<BotShot> band, IReadOnlyList<BotShot> anywhere)
    {
        var sb = new StringBuilder();
        sb.Append("ring  timed  made@band  made@any  good  early  late  none  spoiled  verdict=result\n");
        for (int ring = 0; ring < ShotTimingBot.RingCount; ring++)
        {
            var b = band.Where(s => s.Ring == ring && s.Timed).ToList();
            var a = anywhere.Where(s => s.Ring == ring && s.Timed).ToList();
            if (b.Count == 0 && a.Count == 0) continue;
            var all = b.Concat(a).ToList();
            sb.Append(CultureInfo.InvariantCulture,
                $"{ring,4}  {b.Count,5}  {Share(b, s => s.Made),8:0.0}%  {Share(a, s => s.Made),7:0.0}%  {all.Count(s => s.Verdict == Match.ShootScope.GoodText),4}  {all.Count(s => s.Verdict == Match.ShootScope.TooFastText),5}  {all.Count(s => s.Verdict == AI.AIStateShoot.TooLateText),4}  {all.Count(s => s.Verdict == null),4}  {all.Count(s => s.Spoiler != null),7}  {Share(all, Agrees),13:0.0}%\n");
        }
        foreach (var position in band.Select(s => s.Position).Distinct().OrderBy(p => p))
        {
            var b = band.Where(s => s.Position == position && s.Timed && s.Ring is >= 2 and <= 4).ToList();
            var a = anywhere.Where(s => s.Position == position && s.Timed && s.Ring is >= 2 and <= 4).ToList();
            var all = b.Concat(a).ToList();
            sb.Append(CultureInfo.InvariantCulture,
                $"rings 2-4 {position}: made@band {Share(b, s => s.Made):0.0}%  made@any {Share(a, s => s.Made):0.0}%  good but missed {all.Count(s => s.Verdict == Match.ShootScope.GoodText && !s.Made && s.Spoiler == null)}  early/late but made {all.Count(s => s.Verdict != Match.ShootScope.GoodText && s.Made)}\n");
        }
        return sb.ToString();
    }

    /// <summary>A "Good" verdict with a make, or any other with a miss; a good release the meter said was spoiled counts as agreeing with its miss.</summary>
    private static bool Agrees(BotShot s) => s.Verdict == Match.ShootScope.GoodText ? s.Made || s.Spoiler != null : !s.Made;

    private static double Share(List<BotShot> shots, Func<BotShot, bool> what) => shots.Count == 0 ? 0 : 100.0 * shots.Count(what) / shots.Count;
}
