namespace Thornswipe;

/// <summary>
/// Every skill of the game, and the id of its row in the skill table. Passive skills come first, then the
/// active skills, then the weapons; the member name is also the name of the skill's icon.
/// </summary>
public enum SkillType
{
    None = 0,

    ShieldOfThorns = 1,
    Foretell = 2,
    FloatingGold = 3,
    Float = 4,
    Ruminate = 5,
    Xenophobia = 6,
    VenomGold = 7,
    Matador = 8,
    SuperSqueeze = 9,
    Core = 10,

    Turn = 11,
    Stun = 12,
    Wait = 13,
    Hit = 14,
    SuperHit = 15,
    Delay = 16,
    Fillsoil = 17,
    Conversion = 18,
    CreateAWall = 19,
    BreakAWall = 20,
    Restore = 21,
    Promote = 22,
    GhostPush = 23,
    Shift = 24,
    Send = 25,
    Split = 26,
    Clone = 27,
    Destroy = 28,
    BuildAPit = 29,
    Abort = 30,
    PutOff = 31,

    BaseballBat = 32,
    Axe = 33,
    Katana = 34,
    ElectricDrill = 35,
    Pistol = 36,
    IronRuler = 37,
    SniperRifle = 38,
    Pitchfork = 39,
    BoxingGlove = 40,
    LongStick = 41,
    Pan = 42,
    Knife = 43,
    Whip = 44,
    Umbrella = 45,
    MachineGun = 46,
    RPG = 47,
    Candlestick = 48,
}
