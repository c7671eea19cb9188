/*
 * Builds a connected graph of battle entities for tests that write and reload reference data.
 * Field initialisers create the entities with their ids and plain values, the constructor then
 * links them and fills in their nested data, and Listed returns the ones to hand to a writer.
 * BurnTree and Design build the two largest nested values and read entity fields, so they run from
 * the constructor. A new instance has a graph of its own, and tests look entities up by the id
 * strings given here, so changing an id or a value means changing those tests too.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Design.Battle;

/// <summary>A small battle data set with every battle entity kind, built in memory.</summary>
public sealed class BattleDataSet
{
    /// <summary>
    /// An instance field initialiser cannot read another instance field, so links between entities
    /// wait for the constructor.
    /// </summary>
    public readonly FactionRef Fire = new() { id = Id("faction.fire"), icon = "icons/fire", order = 1 };
    public readonly FactionRef Ice = new() { id = Id("faction.ice"), icon = "icons/ice", order = 2 };
    public readonly StatRef Attack = Stat("stat.attack", "atk", 1);
    public readonly StatRef AttackSpeed = Stat("stat.attackSpeed", "spd", 2);
    public readonly StatRef CritRate = Stat("stat.critRate", "crit", 3);
    public readonly StatRef CritDamage = Stat("stat.critDamage", "critDmg", 4);
    public readonly StatRef Defense = Stat("stat.defense", "def", 5);
    public readonly StatRef DefensePenetration = Stat("stat.defensePenetration", "pen", 6);
    public readonly StatRef Health = Stat("stat.health", "hp", 7);
    public readonly EquipmentSlotRef Weapon = new() { id = Id("slot.weapon"), defaultBorder = "ui/border", defaultIcon = "ui/weapon", order = 1 };
    public readonly EquipmentCategoryRef Common = new() { id = Id("category.common"), borderImage = "ui/grey", calcxValue = 1, order = 1 };
    public readonly EquipmentCategoryRef Rare = new() { id = Id("category.rare"), borderImage = "ui/blue", calcxValue = 2.5f, order = 2 };
    public readonly EquipmentRef Sword = new() { id = Id("equipment.sword"), icon = "icons/sword", order = 1, title = "sword.title" };
    public readonly HeroCategoryRef Warrior = new() { id = Id("heroCategory.warrior"), minRank = 1, order = 1 };
    public readonly AbilityCategoryRef Spells = new() { id = Id("abilityCategory.spells"), color = new Color(1, 0.5f, 0, 1), description = "spells.description", icon = "icons/spells" };
    public readonly AbilityRef Fireball = new() { id = Id("ability.fireball"), cooldown = 12, icon = "icons/fireball", order = 1, title = "fireball.title" };
    public readonly HeroRef Knight = new() { id = Id("hero.knight"), abilityBonusPercentDamage = 15, initialRank = 1, model = "units/knight", nickname = "knight.name", order = 1 };
    /// <summary>
    /// The empty modelUI is set on purpose beside Knight, which leaves the field unset.
    /// </summary>
    public readonly HeroRef Dummy = new() { id = Id("hero.dummy"), isDummy = true, model = "units/dummy", modelUI = "", order = 2 };
    public readonly EffectPresetRef Burn = new() { id = Id("preset.burn"), order = 1 };
    public readonly SearchQueryPresetRef Nearest = new() { id = Id("preset.nearest"), order = 1 };
    /// <summary>
    /// Reached by way of Burn: its SetEffect holds a ProjectileEffect whose ammo names this entity.
    /// Without that link it would not get into the written data.
    /// </summary>
    public readonly ProjectileRef Arrow = new() { id = Id("projectile.arrow"), template = "fx/arrow" };
    public readonly MobRef Goblin = new() { id = Id("mob.goblin"), attackSfx = "sfx/hit", healthBarTemplate = "ui/bar", height = 1.2f, model = "units/goblin", movementSpeed = 2, radius = 0.5f };
    public readonly MobRef Troll = new() { id = Id("mob.troll"), isBoss = true, model = "units/troll", movementSpeed = 1, radius = 1, order = 2 };
    public readonly ShelterRef Wall = new() { id = Id("shelter.wall"), healthBarTemplate = "ui/wallBar", template = "units/wall" };
    public readonly MissionSoundsRef Sounds = new() { id = Id("sounds.forest"), ambientSoundIds = ["birds", "wind"], maxAmbientInterval = 9, minAmbientInterval = 3, musicSfxId = "music" };
    public readonly MissionDifficultyRef Normal = new() { id = Id("difficulty.normal"), prematchButtonTemplate = "ui/normal", scMultiplier = 1.5f, title = "normal.title" };
    public readonly MissionRef Forest = new() { id = Id("mission.forest"), environmentSceneName = "Forest", missionXp = 40, order = 1, scCount = 33, title = "forest.title", tokenCount = 2, tokenProbability = 0.25f };
    public readonly GameplayConfigRef Config = new() { id = Id("gameplay"), dealDamageExpression = "attack * (1 - defense)", deltaTime = 0.02f, heroTemplate = "units/hero", hudSceneName = "Hud", loseAnimDuration = 2, maxFramesPerUpdate = 5, mobTemplate = "units/mob", targetFrameRate = 30, winAnimDuration = 3 };
    public readonly GameParametersPreset Preset = new() { id = Id("preset.forest") };
    public readonly GameTutorialAbilityRef TeachFireball = new() { id = Id("tutorial.fireball"), enabled = true, message = "tutorial.message" };
    public readonly GameTutorialsRef Tutorials = new() { id = Id("tutorials") };

    public BattleDataSet()
    {
        // Links are set on the entities themselves although the fields are readonly, since
        // readonly fixes only which object the field holds.
        Sword.slot = Weapon;
        // The preset below takes this same list for its hero's equipment, so it has to be filled
        // before the preset is built.
        Sword.stats = [Line(Attack, "category * 10", false)];
        Common.additionalStatsChanceCount = 2;
        // The second option has no stats at all, so an empty list inside a list entry is covered
        // along with a filled one.
        Common.additionalStatsChances = [new AdditionalStats { stats = [Line(CritRate, "0.05", true)], chance = 5 }, new AdditionalStats { stats = [], chance = 1 }];
        Rare.additionalStatsChances = [];
        // Two ranks, the second of them empty. The formulas are kept as text; at level 5, the
        // level of the preset's hero, "100 + level * 10" would come to 150.
        Warrior.rankStats = [new HeroBaseStats { stats = [Line(Health, "100 + level * 10", false), Line(Attack, "level", false)] }, new HeroBaseStats { stats = [] }];
        Warrior.suitableEquipments = [Weapon];
        // The keys are entities of different kinds, a hero and a faction, so the price table must
        // store references to more than one type.
        Fireball.buyPrice = new Price { items = new() { [Knight] = 1, [Fire] = 250 } };
        Fireball.category = Spells;
        // Goes through a shared preset, while Knight and Goblin carry their damage effect inline,
        // so both ways of giving an effect are present.
        Fireball.effect = new PresetEffect { preset = Burn };
        Fireball.guide = new QuadGuide { template = "ui/quad", position = new CursorGuidePosition(), direction = new AxisGuideDirection(), width = new FixedGuideSize { value = 2 } };
        Fireball.highlightQuery = new SearchUnitQuery { groups = SearchGroup.Mob, area = new SphereSearchArea { radius = 2 }, filters = [] };
        Fireball.range = new FieldBoundedAbilityRange { percentMin = new Vector2(0, 0.2f) };
        Fireball.sourcePoint = new CasterGuidePosition { withCursor = AxisMask.X };
        Fireball.stats = [new AbilityStatRef { icon = "icons/damage", textLid = "stat.damage", textInsert = "250" }];
        Knight.attackEffect = new DamageEffect { amount = "attack", faction = Ice };
        Knight.attackSearch = new PresetSearchQuery { preset = Nearest };
        Knight.category = Warrior;
        // Closes a loop: Knight links to Fireball, and the price of Fireball has Knight as a key.
        // A reader therefore cannot finish either one before it knows the other.
        Knight.linkedAbility = Fireball;
        Dummy.category = Warrior;
        // The tree refers to Fire and Arrow, which the field initialisers have already created by
        // now.
        Burn.effect = BurnTree();
        Nearest.query = new SearchUnitQuery
        {
            groups = SearchGroup.Mob,
            area = new GlobalSearchArea(),
            filters = [new DistanceSearchFilter { axis = AxisMask.X | AxisMask.Z, mode = DistanceSearchFilter.Mode.Closest }],
        };
        Goblin.attackEffect = new DamageEffect { amount = "attack", faction = Fire };
        // The group flags are combined, so a value with more than one bit set goes through the
        // writer as well.
        Goblin.attackSearch = new SearchUnitQuery { groups = SearchGroup.Hero | SearchGroup.Shelter, area = new RaySearchArea { distance = 1 }, filters = [] };
        Goblin.faction = Fire;
        Goblin.statMultipliers = new MobStatMultipliers { health = 1, attack = 1, attackSpeed = 1, defense = 1, defensePenetration = 1, critRate = 1 };
        Troll.faction = Ice;
        // Unlike the plain ones of Goblin and Normal, these values include a fraction and a zero.
        // The mission test reads back the health of 5.
        Troll.statMultipliers = new MobStatMultipliers { health = 5, attack = 2, attackSpeed = 0.5f, defense = 2, defensePenetration = 1, critRate = 0 };
        Wall.faction = Ice;
        Normal.multipliers = new MobStatMultipliers { health = 1, attack = 1, attackSpeed = 1, defense = 1, defensePenetration = 1, critRate = 1 };
        // The waves place Goblin and Troll, and with them the mission reaches both mobs.
        Forest.design = Design();
        Forest.equipmentCountProbabilities = [1, 3, 1];
        // Both drops name Sword, so this must stay a list of pairs and cannot be keyed by
        // equipment. These category chances are the only references to Rare; without them it would
        // drop out of the written data and the entity count would fall by one.
        Forest.equipmentDropProbabilities =
        [
            new() { key = new EquipmentDrop { equipment = Sword, categoryChances = [new() { key = Common, value = 9 }, new() { key = Rare, value = 1 }] }, value = 10 },
            new() { key = new EquipmentDrop { equipment = Sword, categoryChances = [new() { key = Rare, value = 1 }] }, value = 1 },
        ];
        // The mission's own deck is empty, not null; the deck with Knight in it belongs to the
        // player parameters of the preset.
        Forest.heroDeck = [];
        Forest.mobStats = new MissionMobStats { health = 50, defense = 0.1f, defensePenetration = 0, attack = 5, attackSpeed = 1, critRate = 0.05f };
        Forest.objective = new KillAllEnemiesObjective();
        Forest.soundsRef = Sounds;
        // A nested table with a single cell, Fire then Ice, at 1.5. The reference test expects the
        // outer table to be empty after loading.
        Config.factionDamageMultipliers = new FactionTable { [Fire] = new FactionDamages { [Ice] = 1.5f } };
        Config.shelter = Wall;
        // Names all seven stats. AttackSpeed, CritDamage, Defense and DefensePenetration are
        // referred to nowhere else, so they reach the written data only through this map.
        Config.statRefMap = new StatRefMap
        {
            attack = Attack, attackSpeed = AttackSpeed, critRate = CritRate, critDamage = CritDamage,
            defense = Defense, defensePenetration = DefensePenetration, health = Health,
        };
        // Ties mission, difficulty, wall, hero and ability together in one preset. The equipment
        // entry shares the list object of Sword instead of a copy, so a change to one shows in the
        // other.
        Preset.parameters = new GameParameters
        {
            mission = Forest,
            missionDifficulty = Normal,
            player = new PlayerParameters
            {
                shelterRef = Wall,
                heroDeck = [new HeroParameters { heroRef = Knight, level = 5, rank = 2, equipmentStats = [new EquipmentParameters { category = 1, equipmentStats = Sword.stats }] }],
                abilityDeck = [new AbilityParameters { abilityRef = Fireball, level = 1 }],
            },
        };
        TeachFireball.abilityRef = Fireball;
        Tutorials.tutorialAbility = TeachFireball;
    }

    /// <summary>
    /// The entities handed to the writer. Those listed first refer to ones listed later, and the stats, the
    /// projectile and the rare category are reached only through references.
    /// </summary>
    public EntityRef[] Listed() =>
    [
        Tutorials, Preset, Config, Forest, TeachFireball, Fireball, Knight, Dummy, Burn, Nearest, Goblin, Troll, Wall,
        Sounds, Normal, Sword, Common, Warrior, Weapon, Spells, Fire, Ice,
    ];

    /// <summary>
    /// Builds a tree with two branches under one SetEffect. The first nests a periodic effect, a
    /// unit search and a damage effect; the second is a projectile that applies a behaviour on
    /// collision. The tests reach the branches by index, so their order matters. It is an instance
    /// method because it reads Fire and Arrow.
    /// </summary>
    private Effect BurnTree() => new SetEffect
    {
        template = "fx/burn",
        effects =
        [
            new PeriodicEffect
            {
                duration = 3,
                interval = 0.5f,
                startImmediately = true,
                effect = new SearchUnitEffect
                {
                    query = new SearchUnitQuery { groups = SearchGroup.Mob, area = new SphereSearchArea { radius = 3 }, filters = [new WithinRangeSearchFilter { axis = AxisMask.X, range = 2 }] },
                    location = new TargetPointLocation(),
                    effect = new DamageEffect { amount = "attack * 0.2", faction = Fire },
                },
            },
            new ProjectileEffect
            {
                lifetime = 2,
                ammo = new ProjectileAmmoUnit { projectile = Arrow },
                from = new CasterPointLocation(),
                to = new TargetUnitOrPointLocation(),
                mover = new MissileMover { axis = AxisMask.X | AxisMask.Z, speed = 8 },
                collider = new TargetUnitProjectileCollider(),
                collisionTrigger = new OnArriveProjectileCollisionTrigger(),
                onCollide = new ApplyBehaviourEffect { duration = 1, behaviours = UnitBehaviours.Stunned, percentMovementSpeed = -100 },
            },
        ],
    };

    /// <summary>
    /// Two hero positions mirror each other around x = 0, and only the second is flagged as
    /// mirrored. The second wave holds Troll alone in its first formation and no positions in its
    /// second, so an empty formation is covered; the tests pick these by index.
    /// </summary>
    private MissionDesign Design() => new()
    {
        heroPositions =
        [
            new HeroPosition { position = new Vector3(-1, 0, -4), rotation = Quaternion.Identity },
            new HeroPosition { position = new Vector3(1, 0, -4), rotation = Quaternion.Identity, isMirrored = true },
        ],
        wallPoint = new Vector3(0, 0, -6),
        waves =
        [
            new Wave { delay = 0, formations = [new Formation { positions = [Spawn(Goblin, -2), Spawn(Goblin, 2)] }] },
            new Wave { delay = 20, formations = [new Formation { positions = [Spawn(Troll, 0)] }, new Formation { positions = [] }] },
        ],
        fieldBounds = new Bounds(new Vector3(0, 0, 4), new Vector3(8, 0, 24)),
    };

    /// <summary>
    /// Only x varies; y is 0 and z is 15 for all mobs, so Spawn(Goblin, -2) stands at (-2, 0, 15).
    /// </summary>
    private static MobPosition Spawn(MobRef mob, float x) => new() { position = new Vector3(x, 0, 15), mob = mob };

    /// <summary>
    /// The formula text converts implicitly to the expression type, which keeps it readable as
    /// rawValue; nothing is evaluated here.
    /// </summary>
    private static StatParam Line(StatRef stat, string formula, bool isMultiplier) => new() { stat = stat, expression = formula, isMultiplier = isMultiplier };

    /// <summary>
    /// Derives the icon from the parameter and the title from the id: "stat.attack" with "atk" gets
    /// "icons/atk" and "stat.attack.title".
    /// </summary>
    private static StatRef Stat(string id, string parameter, int order) =>
        new() { id = Id(id), icon = "icons/" + parameter, order = order, powerCalcxParam = parameter, title = id + ".title" };

    /// <summary>
    /// Static, like Stat, because field initialisers call it and cannot use instance methods.
    /// </summary>
    private static EntityRefId Id(string id) => new(id);
}
