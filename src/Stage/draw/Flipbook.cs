namespace Stage;

/// <summary>Shows numbered pictures one after another on the node's image: an effect drawn frame by frame.</summary>
public sealed class Flipbook : Component
{
    private float time;
    private int shown = -1;

    /// <summary>The pictures' common path; frame n is this path, "/" and n.</summary>
    public string Folder { get; set; } = "";

    public int Frames { get; set; } = 6;

    public float FrameTime { get; set; } = 1 / 15f;

    public bool Loop { get; set; }

    public bool Playing { get; private set; }

    /// <summary>How long one pass lasts.</summary>
    public float Length => Frames * FrameTime;

    public void Play()
    {
        time = 0;
        shown = -1;
        Playing = true;
        Show(0);
    }

    protected internal override void OnEnable()
    {
        if (Loop)
            Play();
    }

    protected internal override void Update()
    {
        if (!Playing)
            return;
        time += World.DeltaTime;
        int frame = (int)(time / FrameTime);
        if (frame >= Frames)
        {
            if (!Loop)
            {
                Playing = false;
                Show(Frames - 1);
                return;
            }
            frame %= Frames;
        }
        Show(frame);
    }

    private void Show(int frame)
    {
        // The path is made only when the frame changes, not on every update.
        if (frame == shown && Playing)
            return;
        shown = frame;
        if (Node.Find<Image>() is { } image)
            image.Sprite = $"{Folder}/{frame}";
    }
}
