using SkiaSharp;

namespace Thornswipe;

/// <summary>Makes an interface element transparent to touches; it still draws.</summary>
public sealed class TouchIgnore : Component, IRaycastFilter
{
    public bool IsRaycastLocationValid(Vector2 design) => false;
}

/// <summary>Hands presses, releases and drags on to the frontmost element underneath that handles them.</summary>
public sealed class TouchThrough : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private bool hasPassedEvent;

    public void OnPointerDown(PointerEvent e) => PassEvent<IPointerDownHandler>(e, h => h.OnPointerDown(e));

    public void OnPointerUp(PointerEvent e) => PassEvent<IPointerUpHandler>(e, h => h.OnPointerUp(e));

    public void OnDrag(PointerEvent e) => PassEvent<IDragHandler>(e, h => h.OnDrag(e));

    private void PassEvent<T>(PointerEvent e, Action<T> call) where T : class
    {
        if (hasPassedEvent)
            return;
        hasPassedEvent = true;
        try
        {
            var hits = World.Input.RaycastAll(e.Position);
            foreach (var node in hits.Skip(1))
            {
                if (Input.Execute(node, call))
                    break;
            }
        }
        finally
        {
            hasPassedEvent = false;
        }
    }
}

/// <summary>Plays an animated GIF on the node's image.</summary>
public sealed class SpriteGif : Component
{
    private List<GifFrame> gifTexList = [];

    /// <summary>Passes to play; 0 or less plays for ever.</summary>
    public int loopCount { get; set; }

    public bool pauseAnimation { get; set; }

    /// <summary>A web address, or a path inside the content folder.</summary>
    public string FileName { get; set; } = "";

    public Image? image { get; set; }

    public IReadOnlyList<GifFrame> Frames => gifTexList;

    protected override void Start()
    {
        image ??= Node.Find<Image>();
        StartRoutine(load(FileName, true));
    }

    public IEnumerator<Wait?> load(string fileName, bool autoPlay)
    {
        if (fileName == "")
        {
            World.Log.Warning("File name not set");
            yield break;
        }
        bool web = fileName.StartsWith("http", StringComparison.Ordinal);
        string path = web ? fileName.Replace("#", "%23", StringComparison.Ordinal) : Path.Combine("StreamingAssets", fileName);
        var request = World.Web.Get(path);
        yield return request.Done;
        if (request.Error is { } error)
        {
            World.Log.Error("File load error.\n{Error}\nPath:{Path}", error, Uri.EscapeDataString(path));
            yield break;
        }
        gifTexList = Gif.Decode(request.Bytes) ?? [];
        if (autoPlay)
            yield return Wait.For(FinishedGetTextureList());
    }

    /// <summary>The frame loop.</summary>
    public IEnumerator<Wait?> FinishedGetTextureList()
    {
        if (image is null || gifTexList.Count == 0)
        {
            World.Log.Error("TargetRenderer or GIF texture is nothing.");
            yield break;
        }
        int passes = 0, index = 0;
        while (true)
        {
            if (index >= gifTexList.Count)
            {
                if (loopCount > 0 && ++passes >= loopCount)
                    yield break;
                index = 0;
            }
            var frame = gifTexList[index];
            image.Texture = frame.Texture;
            double until = World.Time + frame.Delay;
            yield return Wait.Until(() => World.Time >= until - 1e-9);
            while (pauseAnimation)
                yield return null;
            index++;
        }
    }
}

/// <summary>Hides its object three seconds after the object is shown.</summary>
public sealed class DeleteYourself : Component
{
    public const float Delay = 3;

    protected override void OnEnable() => StartRoutine(Hintself());

    private IEnumerator<Wait?> Hintself()
    {
        yield return Wait.Seconds(Delay);
        Node.Active = false;
    }
}

/// <summary>
/// Spins its object about one axis. A spin about z turns it in the picture's plane from the turn it was given; a spin
/// about x or y squashes it like a coin, multiplying the scale it was given.
/// </summary>
public sealed class RotateAni : Component
{
    public enum RotateDir
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public RotateDir _RotateDir { get; set; }

    public float Speed { get; set; } = 1;

    public bool isDeadLock { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Z { get; set; }

    // The turns about x and y so far, which show as a squash of the scale the node was given.
    private Vector2 coin;
    private Vector2 givenScale;

    protected override void Start()
    {
        // Our nodes turn only in the picture's plane, so the turn about y that a node starts with is none.
        Y = 0;
        coin = Vector2.Zero;
        givenScale = Node.Scale;
    }

    protected override void Update()
    {
        if (!isDeadLock)
        {
            float turn = 360 * World.DeltaTime * Speed;
            switch (_RotateDir)
            {
                case RotateDir.X:
                    coin.X = (coin.X + turn) % 360;
                    break;
                case RotateDir.Y:
                    coin.Y = (coin.Y + turn) % 360;
                    break;
                default:
                    Node.Rotation = (Node.Rotation + turn) % 360;
                    break;
            }
        }
        else
        {
            switch (_RotateDir)
            {
                case RotateDir.X:
                    X += Speed;
                    if (X > 360)
                        X = 0;
                    break;
                case RotateDir.Y:
                    Y -= Speed;
                    if (Y < -360)
                        Y = 0;
                    break;
                default:
                    Z += Speed;
                    if (Z > 360)
                        Z = 0;
                    break;
            }
            // Stepped, the three angles are the node's turn itself.
            coin = new Vector2(X, Y);
            Node.Rotation = Z;
        }
        // A spin in the plane leaves the scale to whoever else sets it.
        if (_RotateDir != RotateDir.Z)
            Node.Scale = givenScale * new Vector2(Cos(coin.Y), Cos(coin.X));
    }

    private static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180);
}

/// <summary>Gives an image the flowing-light material and feeds its properties every frame.</summary>
public sealed class SetFlowTexMaterial : Component
{
    public const string Shader = "UI/Unlit/Flowlight";

    /// <summary>The light's picture, moving over the image.</summary>
    public string flowTex { get; set; } = "Effects/Flowlight";

    public SKColor tintCol { get; set; } = new(0xff, 0xf3, 0xb0, 0xc0);

    public float speed { get; set; } = 2;

    public Vector2 tiling { get; set; } = Vector2.One;

    public float amScale { get; set; } = 0.05f;

    public float widthRate { get; set; } = 1;

    public float heightRate { get; set; } = 1;

    public float xOffsetRate { get; set; }

    public float yOffsetRate { get; set; }

    public float width { get; set; } = 1;

    public Material? Material { get; private set; }

    protected override void Awake()
    {
        if (Node.Find<Image>() is { } image)
        {
            Material = new Material(Shader);
            image.Material = Material;
            // Our pictures are drawn whole, never packed into a shared texture, so they cover their own rectangle.
            widthRate = heightRate = 1;
            xOffsetRate = yOffsetRate = 0;
        }
    }

    protected override void Update() => SetShader();

    public void SetShader()
    {
        if (Material is not { } material)
            return;
        material.SetTexture("_FlowTex", flowTex);
        material.SetColor("_FlowlightColor", tintCol);
        material.SetFloat("_MoveSpeed", speed);
        material.SetVector("_Tiling", new Vector4(tiling.X, tiling.Y, 0, 0));
        material.SetFloat("_AmScale", amScale);
        material.SetFloat("_WidthRate", widthRate);
        material.SetFloat("_HeightRate", heightRate);
        material.SetFloat("_XOffset", xOffsetRate);
        material.SetFloat("_YOffset", yOffsetRate);
        material.SetFloat("_ClipSoftX", 10);
        material.SetFloat("_ClipSoftY", 10);
        material.SetFloat("_Width", width);
    }

    /// <summary>A light band that sweeps across the image, soft at the image's edges, added over the picture's own colours.</summary>
    public const string Source = """
        uniform shader image;
        uniform shader _FlowTex;
        uniform half4 _FlowlightColor;
        uniform float _MoveSpeed;
        uniform float4 _Tiling;
        uniform float _AmScale;
        uniform float _WidthRate;
        uniform float _HeightRate;
        uniform float _XOffset;
        uniform float _YOffset;
        uniform float _ClipSoftX;
        uniform float _ClipSoftY;
        uniform float _Width;
        uniform float time;
        uniform float2 size;

        half4 main(float2 p) {
            half4 base = image.eval(p);
            float2 uv = p / size;
            float2 inner = (uv - float2(_XOffset, _YOffset)) / max(float2(_WidthRate, _HeightRate), 0.001);
            float wobble = sin(inner.y * 6.283 + time * 3.0) * _AmScale;
            float across = fract(inner.x * _Tiling.x + inner.y * 0.35 - time * _MoveSpeed * 0.25 + wobble);
            float band = smoothstep(0.0, 0.5 * _Width * 0.3, across) * (1.0 - smoothstep(0.5 * _Width * 0.3, _Width * 0.3, across));
            half4 texture = _FlowTex.eval(float2(across, inner.y * _Tiling.y) * size);
            float edge = min(min(p.x, size.x - p.x) / _ClipSoftX, min(p.y, size.y - p.y) / _ClipSoftY);
            float light = max(band, texture.a) * clamp(edge, 0.0, 1.0) * _FlowlightColor.a;
            return half4(base.rgb + _FlowlightColor.rgb * light * base.a, base.a);
        }
        """;
}

/// <summary>Turns a vertical swipe in the main menu into a window change: up opens the heroes or closes the store, down opens the store.</summary>
public sealed class pellInputController : Component
{
    public const int FINGER_STATE_NULL = 0;
    public const int FINGER_STATE_TOUCH = 1;
    public const int FINGER_STATE_ADD = 2;

    public float fingerActionSensitivity { get; private set; } = World.Width * 0.1f;

    public Vector2 fingerBegin { get; private set; }

    public Vector2 fingerCurrent { get; private set; }

    public Vector2 fingerSegment { get; private set; }

    public int fingerTouchState { get; private set; }

    public IMainWindows Windows { get; set; } = null!;

    protected override void Start()
    {
        fingerBegin = fingerCurrent = fingerSegment = Vector2.Zero;
        fingerTouchState = FINGER_STATE_NULL;
        fingerActionSensitivity = World.Width * 0.05f;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PressedThisFrame && fingerTouchState == FINGER_STATE_NULL)
        {
            fingerTouchState = FINGER_STATE_TOUCH;
            fingerBegin = input.Position;
        }
        if (fingerTouchState == FINGER_STATE_TOUCH)
        {
            fingerCurrent = input.Position;
            fingerSegment = fingerCurrent - fingerBegin;
            if (fingerSegment.LengthSquared() > fingerActionSensitivity * fingerActionSensitivity)
                toAddFingerAction();
        }
        if (input.ReleasedThisFrame)
            fingerTouchState = FINGER_STATE_NULL;
    }

    public void toAddFingerAction()
    {
        fingerTouchState = FINGER_STATE_ADD;
        if (MathF.Abs(fingerSegment.X) > MathF.Abs(fingerSegment.Y))
        {
            fingerSegment = fingerSegment with { Y = 0 };
            return;
        }
        fingerSegment = fingerSegment with { X = 0 };
        bool up = fingerSegment.Y > 0;
        switch (Windows.openingWindow)
        {
            case windowname.Store when up:
                Windows.BackToMain();
                break;
            case windowname.Main when up:
                Windows.ClickOpenPlayers();
                break;
            case windowname.Main:
                Windows.ClickOpenStore(StoreGoods.Diamond);
                break;
        }
    }
}
