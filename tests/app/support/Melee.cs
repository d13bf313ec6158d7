using WorldBattle;
using static WorldBattle.NBattleConst;

namespace Orvin.Testing;

/// <summary>
/// A battle without end on the sample's stage, all of it in view. Groups of every type fight in overlapping pairs, half of
/// the pairs wheeling and half attacking. All lose men in every tick, and each pair has a volley of 30 arrows in the air.
/// </summary>
public sealed class Melee
{
    public const int FramesATick = 24;

    private const int Lines = 5, Rows = 6, FullCount = 900, FlightTicks = 4, RefillTicks = 16;
    private const float PairSpacing = 5, Range = 4;

    private static readonly Vector3 CameraAngles = new(42, 45, 0);

    private readonly HeadlessGame _game;
    private readonly NBattleManager _stage;
    private readonly NSoldierGroup[] _groups;
    private readonly NWeaponObject?[] _volleys;
    private readonly int _columns;
    private int _frame;

    public Melee(SampleGame game, int groups)
    {
        (_game, _columns) = (game, (int)Math.Ceiling(Math.Sqrt(groups / 2)));
        game.Lua("require('core.screens').close() require('core.scope').new():spawn('battle/Stage')");
        _stage = SceneObject.FindComponent<NBattleManager>()!;
        _stage.Init(CameraAngles);
        _stage.InitLogicTime(FramesATick * HeadlessGame.FrameTime);
        _volleys = new NWeaponObject?[groups / 2];
        _groups = [.. Enumerable.Range(0, groups).Select(Deploy)];

        var camera = Camera = Stage.Add<Camera>();
        camera.Transform.EulerAngles = CameraAngles;
        camera.Transform.Position = camera.Transform.Forward * -PairSpacing * (_columns + 1) * 4;
        (camera.FieldOfView, camera.FarClip) = (30, 2000);
    }

    /// <summary>The camera that sees the whole field.</summary>
    public Camera Camera { get; }

    /// <summary>Runs one frame, which starts with a logic tick when one is due.</summary>
    public void Step()
    {
        if (_frame % FramesATick == 0)
        {
            Tick(_frame / FramesATick);
        }

        _frame++;
        _game.Step();
    }

    private NSoldierGroup Deploy(int index)
    {
        Vector2 place = PlaceOf(index, 0);
        return _stage.CreateSoldierGroup(
            1 + (index * 7 / 3 % 4), index % 2 == 0, FullCount, Lines, Rows, 350, 350, 1150, IDLE, place.X, place.Y, 0, 0);
    }

    /// <summary>The two groups of a pair circle their common middle, a quarter of a radian a tick.</summary>
    private Vector2 PlaceOf(int index, int tick)
    {
        (int row, int column) = Math.DivRem(index / 2, _columns);
        (float sin, float cos) = MathF.SinCos((tick / 4f) + (index * MathF.PI));
        return ((new Vector2(column, row) - new Vector2((_columns - 1) / 2f)) * PairSpacing) + (0.8f * new Vector2(cos, sin));
    }

    private void Tick(int tick)
    {
        for (int index = 0; index < _groups.Length; index++)
        {
            int age = (tick + index) % RefillTicks;
            int state = index / 8 % 2 == 0 ? MOVE : (tick + index) % 3 == 0 ? ATTACK : IDLE;
            (Vector2 place, Vector2 aim) = (PlaceOf(index, tick), PlaceOf(index, tick + 1));
            _groups[index].Doing(state, FullCount - (3 * age), place.X, place.Y, aim.X, aim.Y, initView: age == 0);
        }

        for (int pair = 0; pair < _volleys.Length; pair++)
        {
            int leg = (tick + pair) % FlightTicks;
            Vector2 from = PlaceOf(2 * pair, 0);
            if (leg == 0)
            {
                _volleys[pair]?.Dispose();
                _volleys[pair] = _stage.CreateWeapon(0, Lines * Rows, from.X, from.Y, from.X + Range, from.Y);
            }

            _volleys[pair]?.To(from.X + (Range * (leg + 1) / FlightTicks), from.Y);
        }
    }
}
