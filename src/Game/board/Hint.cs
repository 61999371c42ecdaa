using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// A spawn marker: a plant of a kind will come up on its cell when the countdown of enemy phases reaches 0. Always its
/// cell's last child. Green while the plant is two turns away or nearer, yellow before.
/// </summary>
public sealed partial class Hint : Component
{
    public const string Tag = "Hint";
    public const int Turns = 2;

    public static readonly SKColor Near = new(0, 255, 0);
    public static readonly SKColor Far = new(255, 235, 4);

    public int times { get; private set; }

    public Label? text { get; set; }

    public Badge? badge { get; set; }

    public int i { get; private set; }

    public int j { get; private set; }

    public EnemyInfo? enemyInfo { get; private set; }

    public bool isHaveShield { get; private set; }

    public Node? SelectObj { get; set; }

    private GameManager GM => World.Single<GameManager>();

    protected override void OnEnable()
    {
        if (SelectObj is not null)
            SelectObj.Active = false;
        SetCountdown();
    }

    protected override void Start()
    {
        if (times == 0)
            SetCountdown();
    }

    private void SetCountdown()
    {
        times = Turns;
        var hooks = GM.Hooks;
        if (hooks.IsHavePassiveSkill(SkillType.Foretell))
        {
            times = Turns + 1;
            hooks.PassiveActed(SkillType.Foretell);
        }
        Show();
    }

    public void SetHintInfo(int _i, int _j, EnemyInfo _enemyInfo, bool _isHaveShield, int _times)
    {
        i = _i;
        j = _j;
        enemyInfo = _enemyInfo;
        isHaveShield = _isHaveShield;
        if (_times != 0)
        {
            times = _times;
            Show();
        }
    }

    private void Show()
    {
        if (badge is not null)
            badge.Color = times > Turns ? Far : Near;
        if (text is not null)
            text.Text = times.ToLargeNum();
    }

    /// <summary>Takes the marker off the board: its plant will not come (the Abort skill).</summary>
    public void Remove()
    {
        var gm = GM;
        gm.HintObjs.Remove(this);
        PoolManger.Ins.CollectObject(Node);
        // Abort and Put off go unusable with the last marker: a hatching plant had the bar rated while it still stood.
        gm.Hooks.SkillsCanUseing();
    }

    /// <summary>Adds to the countdown; at 0 the plant comes up and the marker goes back to its pool.</summary>
    public void UpdateHint(int n)
    {
        times += n;
        Show();
        if (n < 0 && times > 0)
            PieceMotion.Punch(Node, 0.2f, 0.3f);
        if (times > 0)
            return;
        var gm = GM;
        gm.InitEnemy(Node.Parent!, enemyInfo!, isHaveShield);
        Remove();
    }
}
