namespace WorldBattle;

/// <summary>The numbers and names of the battle stage. Times are seconds, angles degrees and heights battle units.</summary>
public static class NBattleConst
{
    public const byte ATTACK = 0;
    public const byte DIE = 1;
    public const byte IDLE = 2;
    public const byte MOVE = 3;

    public const float SOLDIER_DIE_TIME = 1.2f;
    public const float CIRCLE_ANGLE = 360;
    public const float CIRCLE_HALF_ANGLE = 180;

    /// <summary>The least that a soldier turns in a frame.</summary>
    public const float MIN_ANGLE_SPEED = 0.2f;

    /// <summary>A larger turn snaps at once.</summary>
    public const float MAX_SOLDIER_ACTION_ANGLE = 70;

    /// <summary>A soldier turns by the square of the remaining angle, divided by this, in a frame.</summary>
    public const int CURVE_C = 500;

    public const int SOLDIER_DIRECT_COUNT = 20;
    public const float SOLDIER_DIRECT_ANGLE = 18;
    public const float SOLDIER_ACTION_TIME = 0.7f;
    public const float SOLDIER_ATTACK_RAND_TIME = 0.4f;

    public const float WEAPON_TRAILER_TIME = 0.2f;
    public const float WEAPON_CATAPULT_CURVE = -1;
    public const float WEAPON_ARROW_CURVE = -0.5f;
    public const float WEAPON_TOWER_HEIGHT = 2;
    public const float WEAPON_MONSTER_SHENDENG_HEIGHT = 0.8f;
    public const float WEAPON_MONSTER_JULONG_HEIGHT = 1.8f;
    public const float HIT_LIVE_TIME = 1;

    /// <summary>Sprite names, by soldier type.</summary>
    public static readonly string[] SOLDIER_ICON =
    [
        "icon_newbattle_2", "icon_newbattle_5", "icon_newbattle_1", "icon_newbattle_6",
        "icon_newbattle_4", "icon_newbattle_3", "icon_newbattle_8", "icon_newbattle_7",
    ];

    /// <summary>Animator states, by unit state.</summary>
    public static readonly string[] MONSTER_STATE_NAME = ["attack", "die", "idle", "move"];

    /// <summary>Launch sounds, by weapon type; the later types are silent.</summary>
    public static readonly string[] WEAPON_SOUND = ["worldbattle_archer", "worldbattle_crossbow", "worldbattle_catapult"];

    /// <summary>How far a marker stands above its monster, by monster type.</summary>
    public static readonly float[] MONSTER_UI_HEIGHT = [1.2f, 1.4f, 2.1f, 1.4f, 2.1f, 1.8f, 2, .. Enumerable.Repeat(2.7f, 15)];

    /// <summary>Takes a facing above a half turn as a negative one.</summary>
    internal static float Signed(float degrees) => degrees > CIRCLE_HALF_ANGLE ? degrees - CIRCLE_ANGLE : degrees;
}
