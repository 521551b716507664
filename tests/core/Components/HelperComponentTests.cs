/*
 * Checks two small components: KeyboardMove, which steers a node by keys, and
 * CamLayerCullDistances, which hands its distances to a camera. Steered sets up a node, presses
 * the keys and runs one frame of 0.02 seconds.
 */
namespace Tresk.Core.Tests;

public class HelperComponentTests
{
    /// <summary>
    /// W and D each move 4 units in the frame. After a yaw of 90 degrees, forward is +X and right
    /// is -Z.
    /// </summary>
    [Theory]
    [InlineData(0, "(4.00, 0.00, 4.00)"), InlineData(90, "(4.00, 0.00, -4.00)")]
    public void Keys_move_the_object_along_its_own_axes(float yaw, string position) => Launch.Run(app =>
    {
        var node = Steered(app, new(0, yaw, 0), Key.W, Key.D);
        Assert.Equal(position, node.Position.ToString());
    });

    /// <summary>
    /// Each arrow turns by 0.8 degrees in the frame, which is 40 degrees per second.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, 30, 89.2f), InlineData(Key.Up, 29.2f, 90)]
    public void Arrows_yaw_about_the_world_and_pitch_about_the_object(Key key, float pitch, float yaw) => Launch.Run(app =>
    {
        var node = Steered(app, new(30, 90, 0), key);
        Assert.True(node.Rotation == Quaternion.FromEuler(pitch, yaw, 0));
    });

    [Fact]
    public void Cull_distances_reach_the_camera_when_there_is_one() => Launch.Run(app =>
    {
        new SceneObject("no camera").Add<CamLayerCullDistances>();
        // The object starts inactive so that the distances are set before the component wakes and
        // passes them on.
        var camera = new SceneObject("camera") { IsActive = false }.Add<Camera>();
        camera.Owner.Add<CamLayerCullDistances>().LayerCullDistances[3] = 50;
        camera.Owner.IsActive = true;

        Assert.Equal((false, true), (camera.Sees(3, 60), camera.Sees(2, 60)));
    });

    private static SceneNode Steered(TestApp app, Vector3 angles, params Key[] keys)
    {
        var node = new SceneObject("plane").Add<KeyboardMove>().Node;
        node.EulerAngles = angles;
        foreach (var key in keys)
            app.Host.Send(new(HostEventKind.KeyDown, Key: key));
        app.Step(1, 0.02);
        return node;
    }
}
