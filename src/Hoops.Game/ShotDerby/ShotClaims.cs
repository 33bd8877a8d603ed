namespace Hoops.Game.ShotDerby;

/// <summary>
/// What the opponent's shot messages may claim, judged from its shots and goals replayed here:
/// a combo no longer than its goals so far, a special ball at most every fifth ball, and a fever
/// only once its goals have filled the gauge, for the fever's length. A claim beyond that is cut
/// to what real play allows and counted, so a score grows no faster than play can make it.
/// </summary>
public sealed class ShotClaims
{
    /// <summary>Late fever shots still count this long past the fever's own length (the message's way).</summary>
    public const float FeverSlack = 2f;

    private int _shots, _lastSpecialShot, _goals, _feverPoints;
    private float _feverUntil = float.NegativeInfinity;

    /// <summary>Claims cut back so far.</summary>
    public int refused { get; private set; }

    /// <summary>One shot message's claims, at game time <paramref name="now"/>: what of them stands.</summary>
    public (bool IsFever, int Combo, bool IsSpecial) Judge(bool isFever, int combo, bool isSpecial, float now)
    {
        _shots++;
        if (combo > _goals)
        {
            combo = _goals;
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
            if (_feverPoints >= GameLogic_Shotderby.FeverScore)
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

    /// <summary>A replayed goal of the opponent's: outside a fever it adds to its combo's reach and its gauge.</summary>
    public void Goal(int gained, bool isFever)
    {
        if (isFever) return;
        _goals++;
        _feverPoints = ContestPoints.Add(_feverPoints, gained);
    }
}
