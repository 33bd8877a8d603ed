/*
 * Builds the outgoing match-link messages: a constructor writes the whole message, so an instance
 * is ready for send as soon as it exists. Each constructor calls initWriter first, which creates
 * the writer and puts the number from getId in front, then writes its fields. Nothing on the wire
 * names a field, so PacketReader depends on their order and width, and a change to either has to
 * be made on both sides.
 */
namespace Hoops.Game.ShotDerby.Link;

public sealed class NetworkProtocol_MatchInfo : NetworkProtocol_Basic
{
    public NetworkProtocol_MatchInfo(string displayName, int CourtIdx)
    {
        // Must run before any write, since it creates the writer. It calls the overridden getId
        // while the object is still being built, which works because the overrides return
        // constants and read no instance state.
        initWriter();
        // The name carries its length twice, so "Al" with a court takes 15 bytes: id 4, count 4,
        // count again 1, text 2, court 4.
        writeString(displayName);
        writeInt(CourtIdx);
    }

    public override int getId() => (int)NetworkPacektType.NetworkPacket_MatchInfo;
}

public sealed class NetworkProtocol_StartButton : NetworkProtocol_Basic
{
    /// <summary>
    /// The id alone is the message, four bytes; PacketReader rejects it if anything follows.
    /// </summary>
    public NetworkProtocol_StartButton() => initWriter();

    public override int getId() => (int)NetworkPacektType.NetworkPacket_StartButton;
}

public sealed class NetworkProtocol_SyncGameStart : NetworkProtocol_Basic
{
    public NetworkProtocol_SyncGameStart() => initWriter();

    public override int getId() => (int)NetworkPacektType.NetworkPacket_SyncGameStart;
}

public sealed class NetworkProtocol_GameStart : NetworkProtocol_Basic
{
    public NetworkProtocol_GameStart() => initWriter();

    public override int getId() => (int)NetworkPacektType.NetworkPacket_GameStart;
}

public sealed class NetworkProtocol_Shoot : NetworkProtocol_Basic
{
    public NetworkProtocol_Shoot(float x, float y, float z, float posX, float posY, float posZ, bool isFever, int comboCount, bool isSpecial)
    {
        initWriter();
        // Aim first, then the shooter's position. With the one-byte flags the message is 34 bytes:
        // 4 + 24 + 1 + 4 + 1.
        writeFloat(x);
        writeFloat(y);
        writeFloat(z);
        writeFloat(posX);
        writeFloat(posY);
        writeFloat(posZ);
        writeBool(isFever);
        writeInt(comboCount);
        writeBool(isSpecial);
    }

    public override int getId() => (int)NetworkPacektType.NetworkPacket_Shoot;
}

public sealed class NetworkProtocol_Move : NetworkProtocol_Basic
{
    public NetworkProtocol_Move(int moveIndex)
    {
        initWriter();
        writeInt(moveIndex);
    }

    public override int getId() => (int)NetworkPacektType.NetworkPacket_Move;
}

public sealed class NetworkProtocol_ChangeState : NetworkProtocol_Basic
{
    public NetworkProtocol_ChangeState(int wantedState)
    {
        initWriter();
        // A value outside 1 to 5 still arrives, but the reader turns it into 0.
        writeInt(wantedState);
    }

    public override int getId() => (int)NetworkPacektType.NetworkPacekt_ChangeState;
}

public sealed class NetworkProtocol_SimpleAction : NetworkProtocol_Basic
{
    public NetworkProtocol_SimpleAction(SimpleAction actionType)
    {
        initWriter();
        writeInt((int)actionType);
    }

    public override int getId() => (int)NetworkPacektType.NetworkPacekt_SimpleAction;
}

/// <summary>The sender's own score and the score it counted for its opponent, once its game has settled.</summary>
public sealed class NetworkProtocol_Totals : NetworkProtocol_Basic
{
    public NetworkProtocol_Totals(int ownScore, int opponentScore)
    {
        initWriter();
        // The sender's own score goes first, so the receiver's opponent total is this side's own.
        writeInt(ownScore);
        writeInt(opponentScore);
    }

    public override int getId() => (int)NetworkPacektType.NetworkPacket_Totals;
}

/// <summary>Kept with the id of match info, as the game has it; no flow sends it.</summary>
public sealed class NetworkProtocol_Test : NetworkProtocol_Basic
{
    public NetworkProtocol_Test(float x, float y, string str, int z, bool b)
    {
        initWriter();
        writeFloat(x);
        writeFloat(y);
        writeString(str);
        writeInt(z);
        writeBool(b);
    }

    public override int getId() => (int)NetworkPacektType.NetworkPacket_MatchInfo;
}
