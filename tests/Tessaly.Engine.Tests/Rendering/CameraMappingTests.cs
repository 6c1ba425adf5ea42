/*
 * Checks that a camera's two point mappings undo each other for several screen shapes, in
 * orthographic and perspective mode. The scene is loaded before the host is resized, so the
 * mappings have to use the new size.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Rendering;

public class CameraMappingTests
{
    [Theory]
    [InlineData(720, 1280, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(1440, 3120, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1440, 3120, false)]
    public void ScreenAndWorldPointsAreInverseAfterAResize(int width, int height, bool orthographic)
    {
        var host = new HeadlessHost();
        Camera? cam = null;
        SceneManager.Register("s", () =>
        {
            var go = new GameObject("cam") { tag = Camera.MainCameraTag };
            go.transform.position = new Vector3(1.5f, -2f, -10f);
            cam = go.AddComponent<Camera>();
            cam.orthographic = orthographic;
            cam.orthographicSize = 6.4f;
            cam.fieldOfView = 60f;
        });
        host.LoadScene("s");
        host.Resize(width, height);

        foreach (var world in new[] { new Vector3(0f, 0f, 0f), new Vector3(3.2f, 5.1f, 0f), new Vector3(-7f, -1f, 0f) })
        {
            var screen = cam!.WorldToScreenPoint(world);
            // The whole screen point is passed back, Z included, because a perspective camera
            // needs the depth to find the world point again.
            var back = cam.ScreenToWorldPoint(screen);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }
        // This point lies straight ahead of the camera, so it must fall on the middle of the
        // screen, (360, 640) at 720 by 1280.
        var centre = cam!.WorldToScreenPoint(new Vector3(1.5f, -2f, 0f));
        Assert.Equal(width / 2f, centre.X, 2);
        Assert.Equal(height / 2f, centre.Y, 2);
    }
}
