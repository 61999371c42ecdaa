namespace Thornswipe;

// The effects of the skill bar: a box's skill rising from the hero and flying to its slot, and the trail of a skill
// from its button to what it acts on.
public sealed partial class AniPlayManager
{
    /// <summary>Seconds the won skill shows over the hero before it flies, and the flight's length.</summary>
    public const float BoxShowTime = 1.3f;
    public const float BoxFlyTime = 0.5f;

    public const string EatSkillBoxState = "EatSkillBox";

    /// <summary>A passive skill's icon lands at half the size it showed at over the hero.</summary>
    public const float PassiveLanding = 0.5f;

    /// <summary>Seconds of a skill's trail, and how long its object lives.</summary>
    public const float TrailTime = 0.5f;
    public const float TrailLife = 1f;

    public static readonly Template EatSkillBoxAni = new("EatSkillBoxAni", () =>
    {
        var node = new Node("EatSkillBoxAni") { Size = new Vector2(170, 170) };
        var burst = node.Add(new Node("Burst") { Size = new Vector2(300, 300) });
        burst.Add(new Image { RaycastTarget = false });
        burst.Add(new Flipbook { Folder = "Effects/BoxOpen" });
        // The icon rides on the face of the slot it goes to, so that it reads as the skill joining the bar; each flight
        // sizes the face and icon for the slot it lands on.
        node.Add(new Node("Back")).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        node.Add(new Node("Icon")).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // The skill pops out of the box, swells past its size and settles above the hero.
        node.Add(new Animator().Add(EatSkillBoxState, new Clip(0.6f, n => n.Sequence()
            .Append(n.Tween(() => n.Scale.X, v => n.Scale = new Vector2(v), 1.25f, 0.3f).From(0f).SetEase(Ease.OutBack))
            .Join(n.MoveTo(n.Position + new Vector2(0, 150), 0.6f).SetEase(Ease.OutCubic))
            .Append(n.ScaleTo(1f, 0.3f)))));
        return node;
    });

    /// <summary>
    /// The box-opening effect at the hero: the icon of the slot that gains the skill shows, then flies to that slot,
    /// arriving when the grant does; a passive skill's icon shrinks to half its size on the way, to its slot's own.
    /// </summary>
    public void AddEatSkillBoxAni(Skills skills)
    {
        var bar = SkillsManager.Ins;
        var slot = bar.SlotOf(skills);
        var hero = GameManager.Ins.player;
        var effect = Pool.CreateObject(EatSkillBoxAni.Name, EatSkillBoxAni, EatAniParent, CoordinateSys.Local);
        // It rises beneath the other effects, and comes to the front for its flight.
        effect.SetAsFirstSibling();
        effect.WorldPosition = hero?.WorldPosition ?? Node.WorldPosition;
        effect.Scale = Vector2.One;
        string? icon = Controller.Ins.SkillSprite.TryGetValue(skills.Image, out string? path) ? path : null;
        bool passive = skills.Type == Skills.Passive;
        // An active skill lands on its button as it is; a passive one lands at half scale, so it shows at twice its
        // slot's size over the hero and lands at the slot's own, and the slot takes over with nothing popping.
        var back = effect.Get("Back");
        back.Get<Image>().Sprite = passive ? "SkillBar/Passive/Owned" : "SkillBar/Active/Normal";
        back.Size = passive ? SkillsManager.PassiveSize / PassiveLanding : SkillsManager.ActiveSize;
        var skillIcon = effect.Get("Icon");
        skillIcon.Size = passive ? SkillsManager.PassiveIconSize / PassiveLanding : SkillsManager.IconSize;
        skillIcon.Position = new Vector2(0, passive ? 0 : SkillsManager.IconRise);
        skillIcon.Get<Image>().Sprite = icon;
        effect.Get<Animator>().Play(EatSkillBoxState);
        effect.Get("Burst").Get<Flipbook>().Play();
        Timer.Schedule(this, BoxShowTime, () =>
        {
            if (effect.IsDestroyed)
                return;
            effect.SetAsLastSibling();
            if (slot is not null && !slot.IsDestroyed)
            {
                effect.WorldMoveTo(slot.WorldPosition, BoxFlyTime).SetEase(Ease.InQuad);
                if (passive)
                    effect.ScaleTo(PassiveLanding, BoxFlyTime);
            }
            else
                effect.FadeTo(0, BoxFlyTime);
        });
        Pool.CollectObject(effect, BoxShowTime + BoxFlyTime);
        // A pooled effect comes back faded or shrunk from its last flight.
        effect.Alpha = 1;
    }

    /// <summary>A trail from the button in use to an object; the action runs when it arrives. Returns the flight's length.</summary>
    public float EffectFly(Node Obj, Action? action)
    {
        var from = SkillsManager.Ins.usingSkillItem?.Node.WorldPosition ?? Node.WorldPosition;
        var trail = new Node("SkillTrail") { Size = new Vector2(90, 90) };
        trail.Add(new Image(MissionManager.TrailPicture) { RaycastTarget = false });
        (GameManager.Ins.Canvas ?? Node).Add(trail);
        trail.WorldPosition = from;
        var to = Obj.WorldPosition;
        trail.WorldMoveTo(to, TrailTime).SetEase(Ease.InQuad).OnComplete(() => trail.Active = false);
        if (action is not null)
            Timer.Schedule(this, TrailTime, () => action());
        trail.After(TrailLife, trail.Destroy);
        return TrailTime;
    }
}
