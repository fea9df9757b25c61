using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// A perspective camera looking along its object's +Z axis. Cameras draw in order of <see cref="Depth"/>;
/// the main camera is the first enabled one tagged "MainCamera".
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    [SerializeField] private float _fieldOfView = 60f;
    [SerializeField] private float _nearClipPlane = 0.3f;
    [SerializeField] private float _farClipPlane = 1000f;
    [SerializeField] private CameraClearFlags _clearFlags = CameraClearFlags.Skybox;
    [SerializeField] private Color _backgroundColor = new(0.19f, 0.3f, 0.47f);
    [SerializeField] private float _depth;
    [SerializeField] private int _cullingMask = -1;
    [SerializeField] private ViewportRect _viewport = ViewportRect.Full;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? FindMain(World world) => world.Graphics.MainCamera;

    /// <summary>The vertical field of view in degrees (1 to 179).</summary>
    public float FieldOfView { get => _fieldOfView; set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : _fieldOfView; }

    /// <summary>The distance of the near clip plane (above 0).</summary>
    public float NearClipPlane { get => _nearClipPlane; set => _nearClipPlane = float.IsFinite(value) && value > 0f ? value : _nearClipPlane; }

    /// <summary>The distance of the far clip plane; nothing beyond it is drawn.</summary>
    public float FarClipPlane { get => _farClipPlane; set => _farClipPlane = float.IsFinite(value) && value > 0f ? value : _farClipPlane; }

    /// <summary>What is drawn behind everything.</summary>
    public CameraClearFlags ClearFlags { get => _clearFlags; set => _clearFlags = value; }

    /// <summary>The colour behind everything for <see cref="CameraClearFlags.SolidColor"/> (and without a sky).</summary>
    public Color BackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }

    /// <summary>The drawing order: lower first.</summary>
    public float Depth { get => _depth; set => _depth = value; }

    /// <summary>The layers this camera draws, one bit a layer.</summary>
    public int CullingMask { get => _cullingMask; set => _cullingMask = value; }

    /// <summary>The part of the screen the camera draws into.</summary>
    public ViewportRect Viewport { get => _viewport; set => _viewport = value; }

    /// <summary>True when the camera draws the layer.</summary>
    public bool SeesLayer(int layer) => (uint)layer < 32 && (_cullingMask & (1 << layer)) != 0;

    /// <summary>The matrix from world space into the camera's space (+Z ahead, +Y up; scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix => ViewMatrix(Transform.Position, Transform.Rotation);

    /// <summary>A left-handed perspective projection for a screen of the given width over height.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(_fieldOfView * MathX.Deg2Rad, aspect > 0f ? aspect : 1f, _nearClipPlane, MathF.Max(_farClipPlane, _nearClipPlane * 1.001f));

    /// <summary>
    /// A world point in viewport terms: X and Y from 0 to 1 across the camera's view (lower left is 0, 0)
    /// and Z the distance ahead of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint, float aspect)
    {
        var view = Vector3.Transform(worldPoint, WorldToCameraMatrix);
        if (MathF.Abs(view.Z) < 1e-6f) return new Vector3(0.5f, 0.5f, view.Z);
        float tanHalf = MathF.Tan(_fieldOfView * MathX.Deg2Rad * 0.5f);
        if (aspect <= 0f) aspect = 1f;
        float x = view.X / (view.Z * tanHalf * aspect);
        float y = view.Y / (view.Z * tanHalf);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, view.Z);
    }

    /// <summary>The world-to-camera matrix of a pose.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    /// <inheritdoc />
    protected override void OnEnable() => World.Graphics.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.Graphics.Unregister(this);
}
