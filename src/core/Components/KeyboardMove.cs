using Tresk.Engine;

/// <summary>Moves its object with W, A, S and D, and turns it with the arrow keys.</summary>
public class KeyboardMove : SceneComponent
{
    /// <summary>Degrees a second.</summary>
    public float RotateSpeed = 40;

    /// <summary>Scene units a second.</summary>
    public float Speed = 200;

    protected override void OnFrame()
    {
        var heading = new Vector3(Axis(Key.A, Key.D), 0, Axis(Key.S, Key.W));
        if (heading != Vector3.Zero)
            Node.Position += Node.Rotation * heading * (Speed * Clock.FrameTime);

        // Pitch is about the object's own axis; yaw is about the world's, so that the horizon stays level.
        float turn = RotateSpeed * Clock.FrameTime;
        if (Axis(Key.Up, Key.Down) is not 0 and var pitch)
            Node.LocalRotation *= Quaternion.FromAxisAngle(Vector3.Right, pitch * turn);
        if (Axis(Key.Left, Key.Right) is not 0 and var yaw)
            Node.Rotation = Quaternion.FromAxisAngle(Vector3.Up, yaw * turn) * Node.Rotation;
    }

    private static int Axis(Key negative, Key positive) =>
        (Input.IsHeld(positive) ? 1 : 0) - (Input.IsHeld(negative) ? 1 : 0);
}
