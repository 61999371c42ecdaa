using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The theme map's controller: it lifts the curtain, shows each place as passed, current or locked, opens a theme's
/// card on a tap, plays the unlock animation of a newly won theme and leads back to the main menu.
/// </summary>
public sealed class MapParent : Component
{
    public const string MapMusic = "Music/MapBg";
    public const string UnlockMusic = "Music/FireDouble";

    /// <summary>The back button's place on the screen, to which it returns after the dialog.</summary>
    public const float ReturnHome = 452;

    /// <summary>The leafy fringe under the curtain, which must clear the screen too when it is up.</summary>
    public const float CurtainEdge = 110;

    /// <summary>The curtain's place when it is up: above the screen, fringe and all.</summary>
    public const float CurtainHome = World.Height + CurtainEdge;

    public const float CurtainLift = 1.5f;
    public const float CurtainDrop = 0.8f;
    public const float WalkTime = 1;
    public const float CoverFade = 3;
    public const float CoverLinger = 0.3f;

    /// <summary>How far below its tile's anchor a card opens.</summary>
    public const float CardDrop = 250;

    // A tile's children by place.
    private const int AnchorChild = 0, PassedChild = 1, LockedChild = 2, CurrentChild = 3;

    private bool pressedOnMap;

    public Node ThemeParent { get; set; } = null!;

    public Node CurrentPointParents { get; set; } = null!;

    public Node ThemeInfo { get; set; } = null!;

    public Node DialogBox { get; set; } = null!;

    public Node loadingpanel { get; set; } = null!;

    public Node ReturnButton { get; set; } = null!;

    public CamContro Camera { get; set; } = null!;

    /// <summary>The map picture: taps and drags that land on it are the map's.</summary>
    public Node Surface { get; set; } = null!;

    public List<string> laugh { get; } = [];

    public List<string> cry { get; } = [];

    public bool IsPlayingAnimation { get; private set; }

    public bool Dragged { get; private set; }

    /// <summary>Set once the map is being left, so that a second press leaves no second time.</summary>
    public bool Leaving { get; private set; }

    public ThemeItem Card => ThemeInfo.Get<ThemeItem>();

    public DialogBox Story => DialogBox.Get<DialogBox>();

    private static int Unlocked => LocalStorage.Ins.userinfo.Unlockedlevels;

    protected override void Awake()
    {
        laugh.AddRange(World.Resources.PicturesUnder("laugh").Select(p => p.Path));
        cry.AddRange(World.Resources.PicturesUnder("cry").Select(p => p.Path));
        int notch = Controller.Ins.isScreenFlowSea;
        if (notch > 0)
            ReturnButton.Y -= notch;
        Card.CurrentRole = ThemeItem.CardHero();
        foreach (Node marker in CurrentPointParents.Children)
            marker.Get("Hero").Get<Image>().Sprite = "MianPlayer/" + Card.CurrentRole.EnName;
    }

    protected override void Start()
    {
        ShowCurtain(true);
        loadingpanel.Y = 0;
        loadingpanel.MoveY(CurtainHome, CurtainLift).SetEase(Ease.InOutQuad).OnComplete(CurtainLifted);
        ShowStates();
    }

    private void CurtainLifted()
    {
        ShowCurtain(false);
        var controller = Controller.Ins;
        if (!World.Prefs.HasKey(Keys.FirstEntermap) || controller.UnlockNewThemes)
            Story.Show();
        MusicManager.Ins.play_music(controller.UnlockNewThemes ? UnlockMusic : MapMusic, true);
    }

    private void ShowCurtain(bool shown)
    {
        loadingpanel.Active = shown;
        loadingpanel.SetAsLastSibling();
        loadingpanel.Get<Curtain>().Covering = shown;
    }

    /// <summary>Every tile takes the look of its theme's state, and the camera stands on the shown marker.</summary>
    private void ShowStates()
    {
        int unlocked = Unlocked;
        bool pending = Controller.Ins.UnlockNewThemes;
        for (int i = 0; i < ThemeParent.Children.Count; i++)
        {
            var tile = ThemeParent.Child(i);
            if (i < unlocked)
                Show(tile, ThemeState.Passed, i);
            else if (i > unlocked)
                Show(tile, ThemeState.Locked, i);
            else if (!pending || i == 0)
            {
                Show(tile, ThemeState.Current, i);
                PlaceOn(i);
            }
            else
            {
                // The tile keeps its locked look until the unlock animation uncovers it.
                PlaceOn(i - 1);
            }
        }
    }

    private void PlaceOn(int theme)
    {
        var marker = CurrentPointParents.Child(theme);
        marker.Active = true;
        Camera.setPos(marker.X, marker.Y);
    }

    private void Show(Node tile, ThemeState state, int theme)
    {
        tile.Get<Image>().Enabled = state == ThemeState.Locked;
        tile.Get<Image>().Color = SkiaSharp.SKColors.White;
        var passed = tile.Child(PassedChild);
        passed.Active = state == ThemeState.Passed;
        if (theme < laugh.Count)
            passed.Child(0).Get<Image>().Sprite = laugh[theme];
        var locked = tile.Child(LockedChild);
        locked.Active = state == ThemeState.Locked;
        if (theme < cry.Count)
            locked.Child(0).Get<Image>().Sprite = cry[theme];
        tile.Child(CurrentChild).Active = state == ThemeState.Current;
    }

    private enum ThemeState { Passed, Current, Locked }

    // ---- taps ----

    protected override void Update()
    {
        if (IsPlayingAnimation || Leaving)
            return;
        var input = World.Input;
        if (!input.PressedThisFrame && !input.ReleasedThisFrame)
            return;
        // Only what lands on the map itself opens a card: the card, the buttons and the dialog lie over it.
        bool onMap = input.Raycast(input.Position) == Surface;
        if (input.PressedThisFrame)
        {
            pressedOnMap = onMap;
            // A press on no control hides the card, its own body included; its start button keeps it.
            if (ThemeInfo.Active && input.Selected is null)
                ThemeInfo.Active = false;
        }
        if (input.ReleasedThisFrame && onMap && pressedOnMap)
        {
            foreach (var hit in World.Physics.OverlapPoint(input.Position))
            {
                if (hit.Node.Parent == ThemeParent)
                {
                    if (int.TryParse(hit.Node.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int theme))
                        Click(theme);
                    break;
                }
            }
        }
        if (input.PressedThisFrame)
            Dragged = false;
    }

    public void Drag()
    {
        // Taps are not heard while the unlock animation plays, so a drag then guards nothing.
        if (!IsPlayingAnimation)
            Dragged = true;
    }

    /// <summary>Opens the card of a theme under its tile.</summary>
    public void Click(int Num)
    {
        if (Dragged)
            return;
        var levels = Controller.Ins.Data.levels;
        if (Num < 0 || Num >= levels.Length || Num >= ThemeParent.Children.Count)
            return;
        if (Num != 0)
            Story.Hand.Active = false;
        ThemeInfo.Active = true;
        Card.SetData(levels[Num]);
        var anchor = ThemeParent.Child(Num).Child(AnchorChild);
        ThemeInfo.Position = ThemeInfo.Parent!.ToLocal(anchor.WorldPosition) - new Vector2(0, CardDrop);
        // A tile near the edge still opens its whole card on the screen.
        ThemeInfo.WorldPosition += new Vector2(Ui.IntoScreen(ThemeInfo.WorldRect), 0);
    }

    // ---- the unlock of a new theme ----

    /// <summary>The marker walks from the last theme to the new one, the camera follows, and the new tile uncovers.</summary>
    public void UnlockAnimation()
    {
        int i = Unlocked;
        // Only a theme that waits for its unlock is uncovered; the first theme has no theme before it to walk from.
        if (i > Map.Citadel || i < 1 || i >= CurrentPointParents.Children.Count || !Controller.Ins.UnlockNewThemes)
            return;
        IsPlayingAnimation = true;
        var from = CurrentPointParents.Child(i - 1);
        var to = CurrentPointParents.Child(i);
        from.MoveTo(to.Position, WalkTime).OnComplete(() =>
        {
            from.Active = false;
            to.Active = true;
            Click(i);
        });
        Camera.DoMovePos(to.X, to.Y, -10, () => StartRoutine(UnlockAnimation1(i), nameof(UnlockAnimation1)));
    }

    public IEnumerator<Wait?> UnlockAnimation1(int theme)
    {
        var tile = ThemeParent.Child(theme);
        var cover = tile.Get<Image>();
        tile.Tween(() => cover.Color.Alpha / 255f, alpha => cover.Color = cover.Color.WithAlpha((byte)(alpha * 255)), 0f, CoverFade)
            .SetEase(Ease.Linear);
        yield return Wait.Seconds(CoverFade + CoverLinger);
        Show(tile, ThemeState.Current, theme);
        Controller.Ins.UnlockNewThemes = false;
        IsPlayingAnimation = false;
    }

    // ---- leaving ----

    public void ReturnToMain() => Leave(() => World.LoadScene(Scenes.Main));

    /// <summary>Drops the curtain and runs the action once it covers the screen; false when the map is already being left.</summary>
    public bool Leave(Action covered)
    {
        if (!BeginLeaving())
            return false;
        DropCurtain(covered);
        return true;
    }

    /// <summary>The curtain falls over the screen; the map must already be on its way out.</summary>
    public void DropCurtain(Action covered)
    {
        ShowCurtain(true);
        loadingpanel.Kill();
        loadingpanel.MoveY(0, CurtainDrop).SetEase(Ease.OutBounce).OnComplete(covered);
    }

    /// <summary>Marks the map as being left without the curtain yet, for a start that sends the rocket first.</summary>
    public bool BeginLeaving()
    {
        if (Leaving)
            return false;
        Leaving = true;
        return true;
    }
}
