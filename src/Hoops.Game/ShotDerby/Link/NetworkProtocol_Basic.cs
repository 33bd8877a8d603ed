using System.Text;
using Hoops.Engine.Net;

namespace Hoops.Game.ShotDerby.Link;

/// <summary>
/// A message being written: its id, then its fields, little-endian with no padding. A string is
/// its UTF-8 byte count as an int, then the same count as a 7-bit variable-length number, then the bytes.
/// </summary>
public abstract class NetworkProtocol_Basic
{
    protected readonly MemoryStream buffer = new();
    protected BinaryWriter? writer;

    public virtual int getId() => (int)NetworkPacektType.NetworkPacket_None;

    protected void initWriter()
    {
        writer = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true);
        writeInt(getId());
    }

    protected void writeInt(int value) => writer!.Write(value);

    protected void writeFloat(float value) => writer!.Write(value);

    protected void writeBool(bool value) => writer!.Write(value);

    protected void writeString(string value)
    {
        writeInt(Encoding.UTF8.GetByteCount(value));
        writer!.Write(value);
    }

    public byte[] getBytes()
    {
        writer?.Flush();
        return buffer.ToArray();
    }

    /// <summary>Hands the finished message to the link; without one it goes nowhere.</summary>
    public bool send(IMatchLink? link) => link != null && link.Send(getBytes());
}
