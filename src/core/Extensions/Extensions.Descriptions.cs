using Tresk.Engine;

// One-line descriptions of scene objects; each is "null" for a missing or destroyed object.
public static partial class Extensions
{
    public static string ToStringExt(this SceneNode? origin) => !origin.IsAlive() ? "null" :
        $"{Heading(origin)}, position:{origin.Position}, eulerAngles:{origin.EulerAngles}, " +
        $"localPosition:{origin.LocalPosition}, localEulerAngles:{origin.LocalEulerAngles}, localScale:{origin.LocalScale}";

    public static string ToStringExt(this RectNode? origin) => !origin.IsAlive() ? "null" :
        $"{ToStringExt((SceneNode)origin)}, anchorMax:{origin.AnchorMax}, anchorMin:{origin.AnchorMin}, " +
        $"offsetMax:{origin.OffsetMax}, offsetMin:{origin.OffsetMin}, sizeDelta:{origin.SizeDelta}";

    public static string ToStringExt(this SceneObject? origin) => !origin.IsAlive() ? "null" :
        $"{Heading(origin)}, activeInHierarchy:{origin.IsActiveInHierarchy}, activeSelf:{origin.IsActive}, " +
        $"tag:{origin.Tag}, layer:{Layers.NameOf(origin.Layer)}, isStatic:{origin.IsStatic}, hideFlags:{origin.HideFlags}";

    public static string ToStringExt(this Camera? origin) => !origin.IsAlive() ? "null" :
        $"{Heading(origin)}, fieldOfView:{origin.FieldOfView}, nearClipPlane:{origin.NearPlane}, " +
        $"farClipPlane:{origin.FarPlane}, aspect:{origin.Aspect}, orthographic:{origin.Orthographic}, " +
        $"orthographicSize:{origin.OrthographicSize}, rect:{origin.Viewport}, pixelRect:{origin.PixelRect}, " +
        $"pixelHeight:{origin.PixelHeight}, pixelWidth:{origin.PixelWidth}, cullingMask:{origin.LayerMask}, " +
        $"depth:{origin.Depth}, clearFlags:{origin.Clear}";

    public static string ToStringExt(this RigidBody? origin) => !origin.IsAlive() ? "null" :
        $"{Heading(origin)}, position:{origin.Node.Position}, rotation:{origin.Node.Rotation} mass:{origin.Mass}, " +
        $"drag:{origin.Drag}, angularDrag:{origin.AngularDrag}, velocity:{origin.Velocity}, " +
        $"angularVelocity:{origin.AngularVelocity}, centerOfMass:{origin.CenterOfMass}, " +
        $"freezeRotation:{origin.FreezeRotation}, isKinematic:{origin.IsKinematic}, " +
        $"interpolation:{origin.Interpolation}, useGravity:{origin.UseGravity}, " +
        $"worldCenterOfMass:{origin.WorldCenterOfMass}, constraints:{origin.Constraints}, " +
        $"detectCollisions:{origin.DetectCollisions},collisionDetectionMode:{origin.CollisionDetection}";

    private static string Heading(EngineObject origin) => $"name:{origin.Name}({origin.GetType().FullName})";
}
