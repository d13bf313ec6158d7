namespace Orvin.World;

/// <summary>The frames of every soldier: by type, then state, then sprite row.</summary>
public class SpriteAnimData : DataAsset
{
    /// <summary>Indexed by soldier type.</summary>
    public TypeInfo[] allSoldierList = [];

    public enum SoldierState
    {
        Attack,
        Die,
        Idle,
        Move,
    }

    public enum SoldierType
    {
        bubing = 1,
        qibing,
        gongbing,
        chebing,
    }

    /// <summary>One soldier type's animations, and how each side draws it.</summary>
    public class TypeInfo
    {
        /// <summary>Indexed by <see cref="SoldierState"/>.</summary>
        public SoldierInfo[] soldierList = [];

        public Material? matAttack;
        public Material? matDefend;
        public int sortLayerAttack;
        public int sortLayerDefend;
    }

    /// <summary>One animation, seen from each direction.</summary>
    public class SoldierInfo
    {
        public string name = "";
        public bool loop;

        /// <summary>Indexed by sprite row. The rows cover half the compass; the other half is their mirror image.</summary>
        public SoldierDirection[] soldierDirection = [];
    }

    /// <summary>The frames of one row, in playing order.</summary>
    public class SoldierDirection
    {
        public Sprite[] spriteList = [];
    }
}
