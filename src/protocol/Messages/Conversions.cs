/*
 * Converts vector messages to the engine's vectors and back, component by component, so that
 * either can be assigned where the other is expected. CoordMsg is only read this way: its
 * properties build new values from its six numbers on each access.
 */
using Tresk.Engine;

namespace Tresk.Protocol;

public sealed partial class Vector3Msg
{
    public Vector3Msg(float x, float y, float z) => (X, Y, Z) = (x, y, z);

    public static implicit operator Vector3(Vector3Msg message) => new(message.X, message.Y, message.Z);

    public static implicit operator Vector3Msg(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
}

public sealed partial class Vector2Msg
{
    public Vector2Msg(float x, float y) => (X, Y) = (x, y);

    public static implicit operator Vector2(Vector2Msg message) => new(message.X, message.Y);

    public static implicit operator Vector2Msg(Vector2 vector) => new(vector.X, vector.Y);
}

public sealed partial class CoordMsg
{
    public Vector3 Position => new(Px, Py, Pz);

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Angle => new(Ex, Ey, Ez);

    public Quaternion Quaternion => Quaternion.FromEuler(Angle);
}
