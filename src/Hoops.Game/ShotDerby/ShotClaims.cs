namespace Hoops.Game.ShotDerby;

/// <summary>
/// What the opponent's shot messages may claim, judged from its shots and goals replayed here:
/// a combo no longer than its shots before this one (every goal of a streak needs a shot), a
/// special ball at most every fifth ball, and a fever only once its goals have filled the gauge
/// (or could have, with its balls still in the air), for the fever's length. Every bound holds
/// however late or bunched the messages come, so an honest peer is never cut; a claim beyond
/// them is cut to what real play allows and counted, so a score grows no faster than play can make it.
/// </summary>
public sealed class ShotClaims
{
    /// <summary>Late fever shots still count this long past the fever's own length (the message's way).</summary>
    public const float FeverSlack = 3f;

    private int _shots, _lastSpecialShot, _feverPoints;
    private float _feverUntil = float.NegativeInfinity;

    /// <summary>Claims cut back so far.</summary>
    public int refused { get; private set; }

    /// <summary>One shot message's claims, at game time <paramref name="now"/>: what of them stands. <paramref name="earlierInPlay"/>: an earlier shot of the opponent's has not come down here yet.</summary>
    public (bool IsFever, int Combo, bool IsSpecial) Judge(bool isFever, int combo, bool isSpecial, float now, bool earlierInPlay = false)
    {
        int before = _shots++;
        if (combo > before - 1)
        {
            combo = before - 1;
            refused++;
        }
        if (isSpecial && _shots - _lastSpecialShot < Player_ShotDerby.SpecialEvery)
        {
            isSpecial = false;
            refused++;
        }
        else if (isSpecial) _lastSpecialShot = _shots;
        if (isFever && now > _feverUntil)
        {
            if (_feverPoints >= GameLogic_Shotderby.FeverScore || earlierInPlay)
            {
                _feverPoints = 0;
                _feverUntil = now + GameLogic_Shotderby.FeverSeconds + FeverSlack;
            }
            else
            {
                isFever = false;
                refused++;
            }
        }
        return (isFever, combo, isSpecial);
    }

    /// <summary>A replayed goal of the opponent's: outside a fever it adds to its gauge.</summary>
    public void Goal(int gained, bool isFever)
    {
        if (isFever) return;
        _feverPoints = ContestPoints.Add(_feverPoints, gained);
    }
}
