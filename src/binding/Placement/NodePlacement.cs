namespace UIBinding;

internal static class NodePlacement
{
    public static void SetPosition(this SceneNode node, CoordinateSpace space, Vector3 position)
    {
        if (space == CoordinateSpace.Self)
            node.LocalPosition = position;
        else
            node.Position = position;
    }
}
