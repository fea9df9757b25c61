using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// The chase camera. It moves its own object after every frame. In third person it sits behind its target
/// at the follow distance and height, looks down at the follow pitch, turns smoothly after the target, can be
/// orbited by drag within the vertical limits, and pulls in when something solid stands between it and the
/// target. The other views (wheel, fixed, cinematic, top, hood) each have an enabled flag and show only
/// when what they need is there. It follows the car's or the trailer's camera point by the level's band (the
/// scene index in "LevelLoadDB"), cycles the views with a near and a far third-person preset, and in scene 5,
/// where the car starts in reverse, starts turned round. No view looks at the car from inside its own bodywork.
/// </summary>
public class VehicleCamera : Behaviour
{
    /// <summary>The preference key holding the level's scene index.</summary>
    public const string LevelKey = "LevelLoadDB";

    /// <summary>The preference key holding the chosen car's garage index.</summary>
    public const string CarKey = "WhichCar";

    /// <summary>The garage car that sits taller and gets a higher view.</summary>
    public const int TallCar = 14;

    /// <summary>The first and last scenes where the view follows the trailer from the start.</summary>
    public const int FirstTrailerScene = 6, LastTrailerScene = 38;

    /// <summary>The scene where the car starts in reverse and the view starts turned round.</summary>
    public const int ReverseStartScene = 5;

    /// <summary>Near preset following the car.</summary>
    public const float CarDistance = 7f, CarHeight = 2.5f, TallCarHeight = 3f, CarPitch = 26.55f;

    /// <summary>Near preset following the trailer.</summary>
    public const float TrailerDistance = 9.64f, TrailerHeight = 3.18f, TrailerPitch = 32.67f;

    /// <summary>The far preset.</summary>
    public const float FarDistance = 18f, FarHeight = 7f, FarPitch = 20f;

    /// <summary>The widest screen (width over height) the views keep the near clip plane clear of the car for.</summary>
    public const float WidestAspect = 2.4f;

    /// <summary>1 looks from behind the target, -1 turns the third-person view round to look from ahead.</summary>
    public int direction = 1;

    /// <summary>The level's scene index, read from "LevelLoadDB" each time the camera is enabled; 0 until then.</summary>
    public int level;

    /// <summary>What the third-person view follows and looks at; empty until the camera takes a car.</summary>
    public GameObject? cameraTarget;

    /// <summary>The car's camera point.</summary>
    public GameObject? cameraTargetCar;

    /// <summary>The trailer's camera point (the hitch-up sets it again when it couples the trailer).</summary>
    public GameObject? cameraTargetTrailer;

    /// <summary>Where the level's view cycle stands: 0 near, 1 far, 2 wheel, 3 fixed, 4 cinematic, 5 top.</summary>
    public int cameraSwitchCount;

    private VehicleController? _car;
    private VehicleController? _listenedCar;
    private bool _takePending;
    private Camera? _camera;
    private float _ownNearClip;
    private bool _nearClipLowered;
    private float _yaw;
    private float _height;
    private float _distanceNow;
    private float _cinematicAngle;
    private double _lastOrbitTime = double.NegativeInfinity;
    private bool _snap = true;

    /// <summary>The car whose speed and views the camera uses; setting it re-targets and resets the camera.</summary>
    public VehicleController? Car
    {
        get => _car;
        set => SetCar(value);
    }

    /// <summary>The transform of <see cref="cameraTarget"/>.</summary>
    public Transform? Target
    {
        get => cameraTarget != null && !cameraTarget.IsDestroyed ? cameraTarget.Transform : null;
        set => cameraTarget = value?.GameObject;
    }

    /// <summary>The current view.</summary>
    [field: SerializeField] public VehicleCameraMode Mode { get; set; } = VehicleCameraMode.ThirdPerson;

    /// <summary>How far behind the target the third-person view sits, metres.</summary>
    [field: SerializeField] public float FollowDistance { get; set; } = 7f;

    /// <summary>How far above the target the third-person view sits, metres.</summary>
    [field: SerializeField] public float FollowHeight { get; set; } = 2.5f;

    /// <summary>How far the third-person view looks down, degrees.</summary>
    [field: SerializeField] public float FollowPitch { get; set; } = 18f;

    /// <summary>The lowest vertical orbit angle, degrees.</summary>
    [field: SerializeField] public float MinVerticalOrbit { get; set; } = -15f;

    /// <summary>The highest vertical orbit angle, degrees.</summary>
    [field: SerializeField] public float MaxVerticalOrbit { get; set; } = 40f;

    /// <summary>The orbit about the vertical axis, degrees; the level turns it before play starts.</summary>
    [field: SerializeField] public float HorizontalOrbitAngle { get; set; }

    /// <summary>The orbit up (positive) or down, degrees, kept within the vertical limits.</summary>
    [field: SerializeField] public float VerticalOrbitAngle { get; set; }

    /// <summary>Degrees of orbit per pixel dragged.</summary>
    [field: SerializeField] public float OrbitSensitivity { get; set; } = 0.25f;

    /// <summary>Seconds after the last drag before the orbit eases back behind a moving car; 0 or less keeps it.</summary>
    [field: SerializeField] public float OrbitReturnDelay { get; set; } = 2f;

    /// <summary>How quickly the view turns after the car (per second).</summary>
    [field: SerializeField] public float RotationDamping { get; set; } = 3f;

    /// <summary>How quickly the view rises and falls after the target (per second).</summary>
    [field: SerializeField] public float HeightDamping { get; set; } = 4f;

    /// <summary>Whether the view turns round when the car's gear changes (looking back while reversing).</summary>
    [field: SerializeField] public bool TurnWithGear { get; set; } = true;

    /// <summary>Field of view at rest, degrees.</summary>
    [field: SerializeField] public float BaseFieldOfView { get; set; } = 60f;

    /// <summary>Extra field of view at 150 km/h and above, degrees.</summary>
    [field: SerializeField] public float SpeedFieldOfView { get; set; } = 12f;

    /// <summary>The camera's size for the occlusion test, metres.</summary>
    [field: SerializeField] public float CollisionRadius { get; set; } = 0.3f;

    /// <summary>The layers that block the view.</summary>
    [field: SerializeField] public int CollisionMask { get; set; } = Layers.DefaultRaycastMask;

    /// <summary>Whether the wheel view may be shown.</summary>
    [field: SerializeField] public bool WheelViewEnabled { get; set; } = true;
    /// <summary>Whether the fixed view may be shown.</summary>
    [field: SerializeField] public bool FixedViewEnabled { get; set; } = true;
    /// <summary>Whether the cinematic view may be shown.</summary>
    [field: SerializeField] public bool CinematicViewEnabled { get; set; } = true;
    /// <summary>Whether the top view may be shown.</summary>
    [field: SerializeField] public bool TopViewEnabled { get; set; } = true;
    /// <summary>Whether the hood view may be shown.</summary>
    [field: SerializeField] public bool HoodViewEnabled { get; set; } = true;

    /// <summary>The scene's fixed camera points; the fixed view uses the nearest, and shows only when there is one.</summary>
    [field: SerializeField] public List<Transform> FixedPoints { get; set; } = new();

    /// <summary>The scene's cinematic camera; the first one in the scene when the camera takes its car. Without one there is no cinematic view.</summary>
    [field: SerializeField] public VehicleCinematicCamera? CinematicCamera { get; set; }

    /// <summary>The near clip plane while the view is mounted on the car (wheel and hood views), metres; the camera's own elsewhere.</summary>
    [field: SerializeField] public float MountedNearClipPlane { get; set; } = 0.05f;

    /// <summary>How high the top view hangs, metres.</summary>
    [field: SerializeField] public float TopHeight { get; set; } = 22f;

    /// <summary>When set, <see cref="ChangeCamera"/> calls it instead of the camera's own cycles.</summary>
    public Action? ChangeCameraHandler { get; set; }

    /// <summary>True while the last frame's third-person view was pulled in by something in the way.</summary>
    public bool IsOccluded { get; private set; }

    /// <summary>Raised after the camera takes a car (or lets it go).</summary>
    public event Action<VehicleCamera>? CarChanged;

    /// <summary>
    /// Hands the camera a car: it turns with the car's gear and takes the car's targets (<see cref="GetTarget"/>).
    /// A camera that is switched off takes them when it is switched on, after it has read the level, so a
    /// camera that waits behind a start camera still gets its band's target and pitch.
    /// </summary>
    public void SetCar(VehicleController? car)
    {
        if (_listenedCar != null) _listenedCar.DirectionChanged -= OnGearChanged;
        _listenedCar = null;
        _car = car;
        _takePending = false;
        if (car != null)
        {
            car.DirectionChanged += OnGearChanged;
            _listenedCar = car;
            if (IsActiveAndEnabled) GetTarget();
            else _takePending = true;
        }
        else
        {
            ResetCamera();
        }
        CarChanged?.Invoke(this);
    }

    /// <summary>
    /// Looks up the scene's cinematic camera, takes the car's and its trailer's camera points (the car's own
    /// trailer, hitched or not yet) and follows the one of the level's band: the trailer's at pitch 32.67 in
    /// scenes 6 to 38, the car's at pitch 26.55 everywhere else. Then resets.
    /// </summary>
    public void GetTarget()
    {
        var car = _car;
        if (car == null || car.IsDestroyed) return;
        _takePending = false;
        if (CinematicCamera == null || CinematicCamera.IsDestroyed) CinematicCamera = World.FindObjectOfType<VehicleCinematicCamera>();
        cameraTargetCar = car.FollowTarget.GameObject;
        cameraTargetTrailer = TrailerOf(car)?.FollowTarget.GameObject;
        bool trailerBand = IsTrailerBand(level);
        cameraTarget = trailerBand ? cameraTargetTrailer : cameraTargetCar;
        FollowPitch = BandPitch(level);
        ResetCamera();
        World.Log.Log("Camera trailer target: " + (cameraTargetTrailer != null ? cameraTargetTrailer.Name : "none"));
    }

    /// <summary>True for the scenes whose view follows the trailer from the start (6 to 38).</summary>
    public static bool IsTrailerBand(int level) => level >= FirstTrailerScene && level <= LastTrailerScene;

    /// <summary>The follow pitch the camera takes with its car in a scene: 32.67 behind the trailer (scenes 6 to 38), else 26.55.</summary>
    public static float BandPitch(int level) => IsTrailerBand(level) ? TrailerPitch : CarPitch;

    /// <summary>
    /// The camera button, key and timer: the game's hook when set, otherwise the next view of the cycle (far
    /// preset, wheel, fixed, cinematic, top, near preset, skipping views that cannot show).
    /// </summary>
    public void ChangeCamera()
    {
        if (ChangeCameraHandler != null) ChangeCameraHandler();
        else NextLevelView();
    }

    /// <summary>One step of the level's view cycle; it always ends on a view.</summary>
    public void NextLevelView()
    {
        while (true)
        {
            cameraSwitchCount++;
            switch (cameraSwitchCount)
            {
                case 1:
                    FarPreset();
                    return;
                case 2 when CanShow(VehicleCameraMode.Wheel):
                    SetMode(VehicleCameraMode.Wheel);
                    return;
                case 3 when CanShow(VehicleCameraMode.Fixed):
                    SetMode(VehicleCameraMode.Fixed);
                    return;
                case 4 when CanShow(VehicleCameraMode.Cinematic):
                    SetMode(VehicleCameraMode.Cinematic);
                    return;
                case 5 when CanShow(VehicleCameraMode.Top):
                    SetMode(VehicleCameraMode.Top);
                    return;
                case >= 6:
                    cameraSwitchCount = 0;
                    NearPreset();
                    return;
            }
        }
    }

    /// <summary>Third person close behind: the car's values while following the car, the trailer's otherwise.</summary>
    public void NearPreset()
    {
        SetMode(VehicleCameraMode.ThirdPerson);
        MinVerticalOrbit = -20f;
        MaxVerticalOrbit = 10f;
        if (cameraTarget == cameraTargetCar)
        {
            FollowDistance = CarDistance;
            FollowPitch = CarPitch;
            FollowHeight = World.Preferences.GetInt(CarKey) == TallCar ? TallCarHeight : CarHeight;
        }
        else
        {
            FollowDistance = TrailerDistance;
            FollowHeight = TrailerHeight;
            FollowPitch = TrailerPitch;
        }
    }

    /// <summary>Third person high and far behind.</summary>
    public void FarPreset()
    {
        SetMode(VehicleCameraMode.ThirdPerson);
        MinVerticalOrbit = 20f;
        MaxVerticalOrbit = 60f;
        FollowPitch = FarPitch;
        FollowDistance = FarDistance;
        FollowHeight = FarHeight;
    }

    /// <summary>Every view in turn, hood view included: the next one that is enabled and can be shown now, wrapping to third person.</summary>
    public void NextMode()
    {
        int count = Enum.GetValues<VehicleCameraMode>().Length;
        for (int step = 1; step <= count; step++)
        {
            var mode = (VehicleCameraMode)(((int)Mode + step) % count);
            if (!CanShow(mode)) continue;
            SetMode(mode);
            return;
        }
    }

    /// <summary>Switches to a view; the next frame places the camera there without smoothing.</summary>
    public void SetMode(VehicleCameraMode mode)
    {
        Mode = mode;
        _snap = true;
    }

    /// <summary>
    /// True when a view is enabled and has what it needs: the wheel and hood views the car's wheel or hood
    /// camera point, the fixed view a fixed point in the scene, the cinematic view the scene's cinematic camera.
    /// </summary>
    public bool CanShow(VehicleCameraMode mode) => mode switch
    {
        VehicleCameraMode.ThirdPerson => true,
        VehicleCameraMode.Wheel => WheelViewEnabled && Live(_car) && Live(_car!.WheelCameraPoint),
        VehicleCameraMode.Fixed => FixedViewEnabled && HasFixedPoint(),
        VehicleCameraMode.Cinematic => CinematicViewEnabled && CinematicCamera is { IsDestroyed: false, IsActiveAndEnabled: true },
        VehicleCameraMode.Top => TopViewEnabled,
        VehicleCameraMode.Hood => HoodViewEnabled && Live(_car) && Live(_car!.HoodCameraPoint),
        _ => false,
    };

    /// <summary>Orbit angles back to 0; the next frame places the camera behind the target at once.</summary>
    public void ResetCamera()
    {
        HorizontalOrbitAngle = 0f;
        VerticalOrbitAngle = 0f;
        _lastOrbitTime = double.NegativeInfinity;
        _snap = true;
    }

    /// <summary>Orbits the third-person view by a drag (pixels): sideways turns it, up raises it.</summary>
    public void Orbit(System.Numerics.Vector2 dragDelta)
    {
        if (!float.IsFinite(dragDelta.X) || !float.IsFinite(dragDelta.Y)) return;
        HorizontalOrbitAngle = MathX.Repeat(HorizontalOrbitAngle + dragDelta.X * OrbitSensitivity + 180f, 360f) - 180f;
        VerticalOrbitAngle += dragDelta.Y * OrbitSensitivity;
        ClampOrbit();
        _lastOrbitTime = World.Time.UnscaledElapsedTime;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        level = World.Preferences.GetInt(LevelKey);
        if (level == ReverseStartScene) direction = -1;
        if (_takePending) GetTarget();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _camera = GetComponent<Camera>();
        if (_car == null && Target == null) SetCar(World.FindObjectOfType<VehicleController>());
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_listenedCar != null) _listenedCar.DirectionChanged -= OnGearChanged;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_car != null && !_car.IsDestroyed && _car.Body == null) GetTarget();
        var target = Target;
        if (target == null) return;
        float dt = Time.DeltaTime;
        if (!CanShow(Mode)) Mode = VehicleCameraMode.ThirdPerson;
        LowerNearClip(Mode is VehicleCameraMode.Wheel or VehicleCameraMode.Hood);
        switch (Mode)
        {
            case VehicleCameraMode.Wheel: Mounted(_car!.WheelCameraPoint!); break;
            case VehicleCameraMode.Hood: Mounted(_car!.HoodCameraPoint!); break;
            case VehicleCameraMode.Fixed: FixedView(target); break;
            case VehicleCameraMode.Cinematic: CinematicView(target, dt); break;
            case VehicleCameraMode.Top: TopView(target); break;
            default: ThirdPerson(target, dt); break;
        }
        UpdateFieldOfView();
        _snap = false;
    }

    private void ThirdPerson(Transform target, float dt)
    {
        ClampOrbit();
        ReturnOrbit(dt);
        var heading = MathX.Heading(Flat(target.Forward));
        float wanted = heading + (direction == 1 ? 0f : 180f);
        float wantedHeight = target.Position.Y + FollowHeight;
        if (_snap)
        {
            _yaw = wanted;
            _height = wantedHeight;
            _distanceNow = FollowDistance;
        }
        else
        {
            _yaw = MathX.LerpAngle(_yaw, wanted, RotationDamping * dt);
            _height = MathX.Lerp(_height, wantedHeight, HeightDamping * dt);
        }

        float yaw = _yaw + HorizontalOrbitAngle;
        var yawRotation = MathX.Euler(0f, yaw, 0f);
        var offset = new Vector3(0f, _height - target.Position.Y, -MathF.Max(0.5f, FollowDistance));
        var orbit = MathX.AngleAxis(VerticalOrbitAngle, Vector3.Transform(Vector3.UnitX, yawRotation));
        var wantedOffset = Vector3.Transform(Vector3.Transform(offset, yawRotation), orbit);
        var rotation = MathX.Euler(Math.Clamp(FollowPitch + VerticalOrbitAngle, -80f, 89f), yaw, 0f);
        Place(target.Position, wantedOffset, rotation, dt);
    }

    private void CinematicView(Transform target, float dt)
    {
        var rig = CinematicCamera!;
        _cinematicAngle = _snap ? MathX.Heading(Flat(target.Forward)) + 150f : _cinematicAngle + rig.TurnRate * dt;
        var offset = Vector3.Transform(new Vector3(0f, rig.Height, -MathF.Max(0.5f, rig.Radius)), MathX.Euler(0f, _cinematicAngle, 0f));
        var look = MathX.LookRotation(-offset);
        Place(target.Position, offset, look, dt);
    }

    private void TopView(Transform target)
    {
        float heading = MathX.Heading(Flat((_car?.Transform ?? target).Forward));
        Transform.SetPositionAndRotation(target.Position + new Vector3(0f, TopHeight, 0f), MathX.Euler(90f, heading, 0f));
    }

    private void FixedView(Transform target)
    {
        Transform? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var point in FixedPoints)
        {
            if (point == null || point.IsDestroyed) continue;
            float d = Vector3.DistanceSquared(point.Position, target.Position);
            if (d < best) { best = d; nearest = point; }
        }
        if (nearest == null) return;
        Transform.Position = nearest.Position;
        Transform.LookAt(target.Position);
    }

    /// <summary>On a camera point of the car (placed outside the car's outer box), looking the way the point faces.</summary>
    private void Mounted(Transform point) => Transform.SetPositionAndRotation(point.Position, point.Rotation);

    /// <summary>
    /// Puts the camera at the wanted offset from the pivot, pulled in at once by anything in the way and eased
    /// back out; where that would bring it (near plane and all) into the car's own bodywork it rises over the car.
    /// </summary>
    private void Place(Vector3 pivot, Vector3 wantedOffset, Quaternion rotation, float dt)
    {
        float wanted = wantedOffset.Length();
        var direction = wanted > 1e-4f ? wantedOffset / wanted : -Vector3.UnitZ;
        float clear = CameraOcclusion.ClearDistance(World.GetPhysics(), pivot, direction, wanted, MathF.Max(0.01f, CollisionRadius), CollisionMask,
            _car?.Transform, _car);
        IsOccluded = clear < wanted - 1e-3f;
        _distanceNow = _snap || clear < _distanceNow ? clear : MathX.MoveTowards(_distanceNow, clear, MathF.Max(2f, wanted) * dt);
        Transform.SetPositionAndRotation(OutsideCar(pivot + direction * _distanceNow), rotation);
    }

    /// <summary>
    /// The position itself when the camera's near plane stays clear of the car's outer box from there;
    /// otherwise the same spot raised (in the car's frame) until it does.
    /// </summary>
    private Vector3 OutsideCar(Vector3 position)
    {
        var car = _car;
        if (car == null || car.IsDestroyed) return position;
        var frame = car.Transform;
        var local = frame.InverseTransformPoint(position);
        var box = car.OuterBounds;
        var reach = new Vector3(NearPlaneReach());
        var min = box.Min - reach;
        var max = box.Max + reach;
        bool inside = local.X > min.X && local.X < max.X && local.Y > min.Y && local.Y < max.Y && local.Z > min.Z && local.Z < max.Z;
        if (!inside) return position;
        local.Y = max.Y;
        return frame.TransformPoint(local);
    }

    /// <summary>How far from the camera its near clip plane reaches (to its corners) on the widest screen at the widest field of view, plus a little.</summary>
    private float NearPlaneReach()
    {
        float near = _camera != null && !_camera.IsDestroyed ? _camera.NearClipPlane : 0.3f;
        float widest = BaseFieldOfView + SpeedFieldOfView;
        float fov = _camera != null && !_camera.IsDestroyed ? MathF.Max(_camera.FieldOfView, widest) : widest;
        float t = MathF.Tan(fov * MathX.Deg2Rad * 0.5f);
        return near * MathF.Sqrt(1f + t * t * (1f + WidestAspect * WidestAspect)) + 0.02f;
    }

    /// <summary>Mounted on the car the view draws from closer in; elsewhere the camera's own near plane comes back.</summary>
    private void LowerNearClip(bool lowered)
    {
        if (lowered == _nearClipLowered || _camera == null || _camera.IsDestroyed) return;
        if (lowered)
        {
            _ownNearClip = _camera.NearClipPlane;
            _camera.NearClipPlane = MathF.Min(_ownNearClip, MountedNearClipPlane);
        }
        else
        {
            _camera.NearClipPlane = _ownNearClip;
        }
        _nearClipLowered = lowered;
    }

    private bool HasFixedPoint()
    {
        foreach (var point in FixedPoints)
            if (Live(point)) return true;
        return false;
    }

    private static bool Live(Component? part) => part != null && !part.IsDestroyed;

    private void ReturnOrbit(float dt)
    {
        if (OrbitReturnDelay <= 0f || _car == null || _car.CurrentSpeed < 5f) return;
        if (World.Time.UnscaledElapsedTime - _lastOrbitTime < OrbitReturnDelay) return;
        HorizontalOrbitAngle = MathX.MoveTowards(HorizontalOrbitAngle, 0f, 90f * dt);
        VerticalOrbitAngle = MathX.MoveTowards(VerticalOrbitAngle, Math.Clamp(0f, MinVerticalOrbit, MathF.Max(MinVerticalOrbit, MaxVerticalOrbit)), 45f * dt);
    }

    private void ClampOrbit()
    {
        float max = MathF.Max(MinVerticalOrbit, MaxVerticalOrbit);
        VerticalOrbitAngle = float.IsFinite(VerticalOrbitAngle) ? Math.Clamp(VerticalOrbitAngle, MinVerticalOrbit, max) : 0f;
        if (!float.IsFinite(HorizontalOrbitAngle)) HorizontalOrbitAngle = 0f;
    }

    private void UpdateFieldOfView()
    {
        if (_camera == null || _camera.IsDestroyed) return;
        float speed = _car?.CurrentSpeed ?? 0f;
        _camera.FieldOfView = BaseFieldOfView + SpeedFieldOfView * MathX.Clamp01(speed / 150f);
    }

    private void OnGearChanged(VehicleController car)
    {
        if (TurnWithGear) direction = car.Direction == DrivingDirection.Forward ? 1 : -1;
    }

    private VehicleTrailer? TrailerOf(VehicleController car)
    {
        var own = car.GetComponentInChildren<VehicleTrailer>(includeInactive: true);
        if (own != null) return own;
        foreach (var trailer in World.FindObjectsOfType<VehicleTrailer>())
            if (trailer.Car == car) return trailer;
        return null;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
