using System.Numerics;
using Raylib_cs;

namespace YelkRun.Benchmarks.Window;

/// <summary>
/// The renderer's floor for a run-like picture: plain raylib calls drawing six 50-unit sections with obstacles,
/// coins, a runner and two labels, as the bare reference scene beside the project does, so the game's frame cost
/// can be held against it in the same window.
/// </summary>
internal sealed class BareScene
{
    private const int Sections = 6;

    private readonly List<Vector3> _obstacles = [];
    private readonly List<Vector3> _coins = [];
    private float _z;

    public BareScene()
    {
        var random = new Random(1);
        for (var s = 0; s < Sections; s++)
        {
            for (var o = 0; o < 6; o++) _obstacles.Add(new Vector3(random.Next(-1, 2) * 2.5f, 1, s * 50 + 5 + o * 7));
            for (var c = 0; c < 15; c++) _coins.Add(new Vector3(random.Next(-1, 2) * 2.5f, 1, s * 50 + c * 3));
        }
    }

    public void Draw(int frame)
    {
        _z += 0.05f;
        var camera = new Camera3D(new Vector3(0, 5, _z - 8), new Vector3(0, 1, _z + 10), Vector3.UnitY, 60, CameraProjection.Perspective);
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        for (var s = 0; s < Sections; s++) Raylib.DrawCube(new Vector3(0, 0, s * 50 + 25), 8, 0.2f, 50, Color.Gray);
        foreach (var o in _obstacles)
        {
            Raylib.DrawCube(o, 2, 2, 1, Color.Red);
            Raylib.DrawCubeWires(o, 2, 2, 1, Color.Maroon);
        }
        foreach (var c in _coins) Raylib.DrawCylinder(c, 0.4f, 0.4f, 0.1f, 16, Color.Gold);
        Raylib.DrawCube(new Vector3(0, 1, _z), 0.8f, 1.8f, 0.8f, Color.Blue);
        Raylib.DrawSphere(new Vector3(0, 2.2f, _z), 0.35f, Color.Beige);
        Raylib.EndMode3D();
        Raylib.DrawText($" {frame} ", 20, 20, 40, Color.White);
        Raylib.DrawText(" 1234", 20, 70, 30, Color.Yellow);
    }
}
