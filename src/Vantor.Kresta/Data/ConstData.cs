/*
 * Gathers the constants that the rest of the game shares: resource ids, grid measures, layer and
 * node names, text formats, and the words and keys of the battle's data. Most are compile-time
 * constants, and the lookups built from them are frozen or immutable, so callers can read them
 * freely but not alter them. DicModelData joins the grid measures into one record per game model,
 * and DirBufferMapping turns buffer words into BufferType. DicLayMask is the exception, since its
 * masks come from the running scene through Stage.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>Shared ids, names and formats, and the words that the battle's tables are written in.</summary>
public static class ConstData
{
    /// <summary>
    /// Cast from the enum so that the ids stay in step with GameResType, from 1000 for gold to 1003
    /// for diamond, and can still be used as constant patterns, as GameResManager does.
    /// </summary>
    public const int GoldID = (int)GameResType.Gold;
    public const int WoodID = (int)GameResType.Wood;
    public const int RockID = (int)GameResType.Rock;
    public const int DiamondID = (int)GameResType.Diamond;
    public const int IniGameConfigInex1 = 100001;

    // Maps
    public const int MapRow10 = 10;
    public const int MapLine20 = 20;
    public const int MapRow8 = 8;
    public const int MapLine18 = 18;
    public const int MapLine7 = 7;
    /// <summary>
    /// Being 0, this is what each cell of a newly allocated byte array already reads as.
    /// </summary>
    public const byte Mask_None = 0;
    public const byte Mask_Occupy = 1;
    public const float MapGirdSize10 = 1.21f;
    public const float MapGirdSizeSMG10 = 1.2435f;
    public const float MapGirdSizeSMG10SC1 = 0.958f;
    public const float MapGirdSize8 = 1.4191f;
    /// <summary>
    /// The origins must stay above DicModelData: static fields are initialized in textual order,
    /// and a record built earlier would copy a vector that is not set yet.
    /// </summary>
    public static readonly Vector3 MapOrioginPos10x20 = new(-25.87f, -6.36f, 0);
    public static readonly Vector3 MapOrioginPos8x18 = new(-26.464f, -5.928f, 0);
    /// <summary>
    /// Seven columns of 1.2435 are 8.7045 wide, so the grid runs from x = -4.35775 to about 4.347
    /// and is almost centred on 0.
    /// </summary>
    public static readonly Vector3 MapOrioginPos10x7 = new(-4.35775f, -5.41f, 0);
    public static readonly Vector3 MapOrioginPos10x7SC1 = new(-11.46f, -4.15f, 0);

    /// <summary>
    /// Origin, counts and cell size belong together: Hook's 18 columns of 1.4191 run from x =
    /// -26.464 to about -0.92, and its 8 rows from y = -5.928 to about 5.42. The numbers in the BG
    /// names do not share an order, since Gird8x18 gives rows first and Gird7x10 columns first, so
    /// take the counts from MapRow and MapLine. GameModelType.None has no entry, and indexing with
    /// it throws.
    /// </summary>
    public static readonly FrozenDictionary<GameModelType, GameModelData> DicModelData = new Dictionary<GameModelType, GameModelData>
    {
        [GameModelType.Hook] = new("Gird8x18", MapRow8, MapLine18, MapOrioginPos8x18, MapGirdSize8),
        [GameModelType.PVE] = new("Gird7x10", MapRow10, MapLine7, MapOrioginPos10x7, MapGirdSizeSMG10),
        [GameModelType.SGHook] = new("Gird7x10", MapRow10, MapLine7, MapOrioginPos10x7, MapGirdSizeSMG10),
        [GameModelType.SGPVE] = new("Gird7x10", MapRow10, MapLine7, MapOrioginPos10x7, MapGirdSizeSMG10),
        [GameModelType.PVELikeSG] = new("Gird7x10", MapRow10, MapLine7, MapOrioginPos10x7SC1, MapGirdSizeSMG10SC1),
    }.ToFrozenDictionary();

    // Combat and overlays
    public const int ArraySizeMonster = 6; // the most objects that one area query finds
    public const float FloatMin = 0.000001f;
    public const float FrameDeltaTime = 0.33f;
    public const float ShiftZ = 5;
    public static readonly Vector3 OffPosTowerLv = new(0, -0.2f, 0);

    // The camera rig's side limits
    public static readonly Vector2 LeftUp = new(-5.17f, 0), RightUp = new(5.11f, 0);

    // Layers, tags and nodes
    public const string Layer_MapDrag = "MapDrag";
    public const string Layer_Monster = "Monster";
    public const string Tag_Garbage = "Garbage";
    public const string Tag_Tower = "Tower";
    public const string StrHpPoint = "HpPoint";
    public const string StrAttack = "AttackPoint";
    public const string StrShow = "Show";
    public const string StrHide = "Hide";
    public static readonly ImmutableArray<string> TowerGameNames = ["Tower", "Tower1", "Tower2", "Tower3", "Tower4"];

    // Formats
    public const string PlusZero = "0{0}";
    public const string Zero = "0";
    /// <summary>
    /// Filled with a level and then a second text, so 3 and "Rock" give "Lv.3 Rock".
    /// </summary>
    public const string BuildingLvFormat = "Lv.{0} {1}";
    /// <summary>
    /// The second half of a pair such as "20/50": the value 50 gives "/50".
    /// </summary>
    public const string SeparateFormat = "/{0}";
    public const string TowerLvStr = "Lv.{0}";

    // Kinds of skill effect
    public const string TYPE_EFFECT_DAMAGE = "DAMAGE";
    /// <summary>
    /// These words are compared as data, so a changed spelling here has to be matched by the same
    /// change in the tables.
    /// </summary>
    public const string TYPE_EFFECT_RECOVER = "RECOVER";
    public const string TYPE_EFFECT_DAMAGESUCCESSION = "DAMAGESUCCESSION";
    public const string TYPE_EFFECT_DAMAGEBOOMERANGE = "DAMAGEBOOMERANGE";
    public const string TYPE_EFFECT_DAMAGEPRESS = "DAMAGEPRESS";
    public const string TYPE_EFFECT_DAMAGEICEBLADE = "DAMAGEICEBLADE";
    public const string TYPE_EFFECT_RANGEDAMAGE = "RANGEDAMAGE";
    public const string TYPE_EFFECT_MAGICDAMAGE = "MAGICDAMAGE";
    public const string TYPE_EFFECT_ADD_TRAP = "ADD_TRAP";
    public const string TYPE_EFFECT_ADDTRAPALONE = "ADD_TRAP_ALONE";
    /// <summary>
    /// The spelling DMAGE is part of the value; correcting it here alone would break the match with
    /// data that uses it.
    /// </summary>
    public const string TYPE_EFFECT_MAGICDMAGECHARGE = "MAGICDMAGECHARGE";
    public const string TYPE_EFFECT_RANGEBUFFER = "RANGEBUFFER";
    /// <summary>
    /// The value ends in ONCE although the constant's name ends in ONE; the value is what counts in
    /// a comparison.
    /// </summary>
    public const string TYPE_EFFECT_ADD_TRAPONE = "ADD_TRAPONCE";
    public const string TYPE_EFFECT_ADD_BUFF = "ADD_BUFF";
    public const string TYPE_EFFECT_ADD_BUFF_LockTarget = "ADD_BUFF_LOCK";

    /// <summary>
    /// Searching this list compares whole words, so RANGEDAMAGE and MAGICDAMAGE are not found
    /// although they contain DAMAGE.
    /// </summary>
    public static readonly ImmutableArray<string> HPChanageEffectType = [TYPE_EFFECT_DAMAGE, TYPE_EFFECT_RECOVER];

    // Buffers
    public const string BUFFERDAMAGE = "DAMAGE";
    public const string BUFFERATTRIBUTE_ALTER_VAL = "ATTRIBUTE_ALTER_VAL";
    public const string BUFFERATTRIBUTE_ALTER_PET = "ATTRIBUTE_ALTER_PET";
    public const string BuffAddType_OVERLAY = "OVERLAY";
    public const string BuffAddType_COEXIST = "COEXIST";
    public const string BuffAddType_REPLACE = "REPLACE";
    public const string BuffAddType_EXTEND = "EXTEND";
    public const string BUffAddType_UNIQUE = "UNIQUE";
    /// <summary>
    /// Lists the five words above; a new way of adding a buffer needs its constant and an entry
    /// here.
    /// </summary>
    public static readonly ImmutableArray<string> BuffAddTypes =
        [BuffAddType_OVERLAY, BuffAddType_COEXIST, BuffAddType_REPLACE, BuffAddType_EXTEND, BUffAddType_UNIQUE];

    public const string StrUNSAMEAATTACKER = "UNSAMEAATTACKER";
    public const string StrLockTarget = "locktaget";
    public const string INTER = "inter";

    /// <summary>
    /// Both ATTRIBUTE_ALTER words lead to ALTER_VAL, so the word cannot be recovered from the type.
    /// Keys are case-sensitive, and the other BufferType members have no word here: use TryGetValue
    /// where a word may be unmapped, because the indexer throws.
    /// </summary>
    public static readonly FrozenDictionary<string, BufferType> DirBufferMapping = new Dictionary<string, BufferType>
    {
        [BUFFERATTRIBUTE_ALTER_VAL] = BufferType.ALTER_VAL,
        [BUFFERATTRIBUTE_ALTER_PET] = BufferType.ALTER_VAL,
        [BUFFERDAMAGE] = BufferType.DAMAGE,
    }.ToFrozenDictionary();

    // Attributes and formulas
    public const string BASE_DEF = "BASE_DEF";
    public const string BASE_ATTACK_SPEED = "BASE_ATTACK_SPEED";
    public const string BASE_MOVE_SPEED = "BASE_MOVE_SPEED";
    public const string BASE_UN_HARM_RATE = "BASE_UN_HARM_RATE";
    public const string BASE_CRI = "BASE_CRI";
    public const string BASE_ATTACK_PCT = "BASE_ATTACK_PCT";
    public const string BASE_HP = "BASE_HP";
    public const string BASE_ATTACK = "BASE_ATTACK";
    public const string STATE = "state";
    public const string RATE = "rate";
    /// <summary>
    /// Has the same text as Key_LevelRate, so a change to one of them has to consider the other.
    /// </summary>
    public const string LEVELRATE = "levelRate";
    public const string SKILL_FORMULA_DAMAGE = "SKILL_P_DAMAGE";
    public const string SKILL_FORMULA_MAGICDAMAGE = "SKILL_PMAGIC_DAMAGE";

    // Keys of Oparams
    public const string Key_Value = "value";
    public const string Key_MP = "MP";
    public const string Key_DMGCOST = "DMGCOST";
    public const string Key_LevelRate = "levelRate";
    public const string Key_FX = "fx";
    public const string Key_SettingID = "settingId";
    public const string Key_Kill = "kill";
    public const string Key_ATKPET = "atkpet";
    public const string Key_Max = "max";
    public const string Key_Eeffect = "effect";
    public const string Key_Times = "times";
    public const string Key_Targetid = "targetid";
    public const string Key_Number = "num";
    public const string Key_Chainid = "chainid";
    public const string Key_Defreducepet = "defreducepet";
    public const string Key_Atype = "atype";
    public const string Key_Sppet = "sppet";
    public const string Key_W = "w";
    public const string Key_MDefreducepet = "mdefreducepet";
    public const string Key_H = "h";
    public const string Key_Itarget = "itarget";
    public const string Key_ID = "id";
    public const string Key_SkID = "skID";
    public const string Key_AttackType = "AttackType";
    /// <summary>
    /// Differs from Key_SkID only by the final s; the two are distinct keys.
    /// </summary>
    public const string Key_SkIDs = "skIDs";
    public const string Key_ATI = "ATI";
    public const string Key_LIM = "LIM";

    public delegate void CreateTowner(int id, Vector3 pos, Node obj);

    /// <returns>The row id of the merged tower.</returns>
    public delegate int NextTowner(int id, Node obj);

    public delegate void DragTower(bool started);

    public delegate void SetTowerInf(TowerItemLogic card);

    /// <summary>
    /// The in modifier lets a handler written for a base type serve a derived one. This works for
    /// reference types only, so an enum state needs a handler of exactly that enum.
    /// </summary>
    public delegate bool ChangeState<in TState>(TState newState, object? data);

    /// <summary>
    /// Goes through Stage because a mask can only be asked of a scene. A static field here would
    /// ask as soon as ConstData is initialized, even for a caller that wants a plain value.
    /// </summary>
    public static IReadOnlyDictionary<string, int> DicLayMask => Stage.Shared<Layers>().Masks;

    /// <summary>
    /// Holds the mask of the Monster layer alone. Looking up another layer, such as MapDrag, throws
    /// until it is added to this initializer.
    /// </summary>
    sealed class Layers
    {
        public Dictionary<string, int> Masks { get; } = new() { [Layer_Monster] = Stage.Scene.LayerMask(Layer_Monster) };
    }
}
