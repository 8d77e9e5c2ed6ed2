namespace YelkRun.Run;

/// <summary>
/// Keeps the camera behind and above the runner, looking down the track. It follows sideways moves only part of
/// the way, so a lane change shows against the track.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Transform target = null!;
    public Vector3 offset = new(0f, 3.6f, -7f);
    public float pitchDegrees = 12f;
    public float sideways = 0.5f;
    public float sidewaysSharpness = 6f;

    private float _x;

    protected override void Start()
    {
        _x = target.Position.X * sideways;
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        var goal = target.Position.X * sideways;
        _x += (goal - _x) * (1f - MathF.Exp(-sidewaysSharpness * Time.DeltaTime));
        var at = target.Position;
        Transform.Position = new Vector3(_x + offset.X, TrackBuilder.Surface + offset.Y, at.Z + offset.Z);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f);
    }
}
