using Tresk.Engine;

// Placing nodes. A member that returns a node returns the one it was given, for chaining.
public static partial class Extensions
{
    /// <summary>Resets the local position, rotation and scale.</summary>
    public static SceneNode LocalIdentity(this SceneNode transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        return transform;
    }

    /// <summary>Copies another node's local position, rotation and scale.</summary>
    public static void CopyDataFromTrans(this SceneNode selfTrans, SceneNode fromTrans)
    {
        selfTrans.LocalPosition = fromTrans.LocalPosition;
        selfTrans.LocalRotation = fromTrans.LocalRotation;
        selfTrans.LocalScale = fromTrans.LocalScale;
    }

    /// <summary>The matrix's translation.</summary>
    public static Vector3 GetPostion(this Matrix4 matrix4X4) => new(matrix4X4.M03, matrix4X4.M13, matrix4X4.M23);

    /// <summary>Takes the local scale, the world rotation and the world position from a matrix.</summary>
    public static void Matrix4x4(this SceneNode transfrom, Matrix4 matrix4X4)
    {
        transfrom.LocalScale = matrix4X4.LossyScale;
        transfrom.SetPlacement(matrix4X4.GetPostion(), matrix4X4.ExtractRotation());
    }

    public static SceneNode LocalPositionX(this SceneNode node, float x)
    {
        node.LocalPosition = node.LocalPosition with { X = x };
        return node;
    }

    public static SceneNode LocalPositionY(this SceneNode node, float y)
    {
        node.LocalPosition = node.LocalPosition with { Y = y };
        return node;
    }

    public static SceneNode LocalPositionZ(this SceneNode node, float z)
    {
        node.LocalPosition = node.LocalPosition with { Z = z };
        return node;
    }

    public static SceneNode PositionX(this SceneNode node, float x)
    {
        node.Position = node.Position with { X = x };
        return node;
    }

    public static SceneNode PositionY(this SceneNode node, float y)
    {
        node.Position = node.Position with { Y = y };
        return node;
    }

    public static SceneNode PositionZ(this SceneNode node, float z)
    {
        node.Position = node.Position with { Z = z };
        return node;
    }

    public static SceneNode EulerAnglesX(this SceneNode node, float x)
    {
        node.EulerAngles = node.EulerAngles with { X = x };
        return node;
    }

    public static SceneNode EulerAnglesY(this SceneNode node, float y)
    {
        node.EulerAngles = node.EulerAngles with { Y = y };
        return node;
    }

    public static SceneNode EulerAnglesZ(this SceneNode node, float z)
    {
        node.EulerAngles = node.EulerAngles with { Z = z };
        return node;
    }

    public static SceneNode LocalEulerAnglesX(this SceneNode node, float x)
    {
        node.LocalEulerAngles = node.LocalEulerAngles with { X = x };
        return node;
    }

    public static SceneNode LocalEulerAnglesY(this SceneNode node, float y)
    {
        node.LocalEulerAngles = node.LocalEulerAngles with { Y = y };
        return node;
    }

    public static SceneNode LocalEulerAnglesZ(this SceneNode node, float z)
    {
        node.LocalEulerAngles = node.LocalEulerAngles with { Z = z };
        return node;
    }

    public static SceneNode LocalScaleX(this SceneNode node, float x)
    {
        node.LocalScale = node.LocalScale with { X = x };
        return node;
    }

    public static SceneNode LocalScaleY(this SceneNode node, float y)
    {
        node.LocalScale = node.LocalScale with { Y = y };
        return node;
    }
}
