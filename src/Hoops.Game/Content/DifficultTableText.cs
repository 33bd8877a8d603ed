/*
 * Holds the difficulty numbers as comma-separated text compiled into the program. Nothing here
 * calculates: the blended rows are written out as literals, so changing an anchor row means
 * working out the rows around it again by hand.
 */
namespace Hoops.Game.Content;

/// <summary>
/// The difficulty table asset: a header, then one line per field with a value per row. Row 2 is
/// easy, 8 normal, 15 hard; the rows between blend their neighbours.
/// </summary>
public static class DifficultTableText
{
    /// <summary>
    /// Each line has 18 columns: name, description, unit, then R1 to R15, so a comma inside a
    /// description would shift the values after it. R1 repeats R2. R3 to R7 climb in sixths and R9
    /// to R14 in sevenths, rounded to four decimals: blockProbability goes from 0.5 to 1 by 0.0833,
    /// giving 0.5833 at R3, then to 1.5 by 0.0714, giving 1.0714 at R9. Percentages are on a 0 to
    /// 100 scale.
    /// </summary>
    public const string Text = """
        Field,Desc,Unit,R1,R2,R3,R4,R5,R6,R7,R8,R9,R10,R11,R12,R13,R14,R15
        blockProbability,block chance scale,x,0.5,0.5,0.5833,0.6667,0.75,0.8333,0.9167,1,1.0714,1.1429,1.2143,1.2857,1.3571,1.4286,1.5
        stealInterval,steal wait scale (2 - x),x,0.6,0.6,0.6667,0.7333,0.8,0.8667,0.9333,1,1.0571,1.1143,1.1714,1.2286,1.2857,1.3429,1.4
        stealSuccess,steal chance scale,x,0.6,0.6,0.6667,0.7333,0.8,0.8667,0.9333,1,1.0429,1.0857,1.1286,1.1714,1.2143,1.2571,1.3
        speed,run speed scale,x,0.85,0.85,0.875,0.9,0.925,0.95,0.975,1,1.0143,1.0286,1.0429,1.0571,1.0714,1.0857,1.1
        shootSuccess,shot chance scale,x,0.75,0.75,0.7917,0.8333,0.875,0.9167,0.9583,1,1.0214,1.0429,1.0643,1.0857,1.1071,1.1286,1.15
        blockRange,block box width,x,1,1,1.0333,1.0667,1.1,1.1333,1.1667,1.2,1.2429,1.2857,1.3286,1.3714,1.4143,1.4571,1.5
        shootIgnoreProbability,shot hesitation,%,40,40,35.8333,31.6667,27.5,23.3333,19.1667,15,12.8571,10.7143,8.5714,6.4286,4.2857,2.1429,0
        shootIgnoreTime,shot hesitation wait,s,2,2,2,2,2,2,2,2,2,2,2,2,2,2,2
        passIgnoreProbability,pass hesitation,%,30,30,26.6667,23.3333,20,16.6667,13.3333,10,8.5714,7.1429,5.7143,4.2857,2.8571,1.4286,0
        passIgnoreTime,pass hesitation wait,s,2,2,2,2,2,2,2,2,2,2,2,2,2,2,2
        followIgnoreProbability,marking lapse chance,%,30,30,26.6667,23.3333,20,16.6667,13.3333,10,8.5714,7.1429,5.7143,4.2857,2.8571,1.4286,0
        followIgnoreTimeMin,marking lapse shortest,s,0.5,0.5,0.4667,0.4333,0.4,0.3667,0.3333,0.3,0.2571,0.2143,0.1714,0.1286,0.0857,0.0429,0
        followIgnoreTimeMax,marking lapse longest,s,1.5,1.5,1.3833,1.2667,1.15,1.0333,0.9167,0.8,0.6857,0.5714,0.4571,0.3429,0.2286,0.1143,0
        reboundIgnoreProbability,rebound hesitation,%,40,40,35.8333,31.6667,27.5,23.3333,19.1667,15,12.8571,10.7143,8.5714,6.4286,4.2857,2.1429,0
        reboundIgnoreTimeMin,rebound hesitation shortest,s,0.5,0.5,0.4667,0.4333,0.4,0.3667,0.3333,0.3,0.2571,0.2143,0.1714,0.1286,0.0857,0.0429,0
        reboundIgnoreTimeMax,rebound hesitation longest,s,1.2,1.2,1.1333,1.0667,1,0.9333,0.8667,0.8,0.6857,0.5714,0.4571,0.3429,0.2286,0.1143,0
        """;
}
