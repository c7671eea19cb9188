"""The heroes' battle content: a model per hero built of primitives on the heroes' layer, the heroes' animator controller
and clips, the weapons with their muzzle flashes and tracers, and the hero unit template. Called by make_battle_content."""
from make_battle_content import HEROES_LAYER, UI_LAYER, comp, curve, node, place, rect, rgba, text, write

HERO_MATERIALS = {
    "steel": "#AEB8C6", "gold": "#F2C94C", "skin": "#E9B98F", "leather": "#7A4E2D", "cloth": "#5B4A8A",
    "antler": "#D9C9A3", "barrel": "#3C4150",
}
# Unlit glows: tracers and muzzle flashes read the same in shade and in sun.
GLOW_MATERIALS = {"tracer-shot": "#FFE066", "tracer-arrow": "#F5F7FA", "tracer-spell": "#7FE3FF"}


def materials():
    for name, hex_colour in HERO_MATERIALS.items():
        write(f"materials/battle/{name}.mat", {"shader": "Engine/Lit", "properties": {"_Color": rgba(hex_colour)}})
    for name, hex_colour in GLOW_MATERIALS.items():
        write(f"materials/battle/{name}.mat", {"shader": "Engine/Unlit", "properties": {"_Color": rgba(hex_colour)}})


def hp(name, primitive, material, position, scale, rotation=(0, 0, 0), outlined=True, children=()):
    """A primitive on the heroes' layer, drawn by the heroes camera."""
    mats = [f"materials/battle/{material}"] + (["materials/battle/outline"] if outlined else [])
    return node(name, [comp("PrimitiveRenderer", primitive=primitive, sharedMaterials=mats)], children,
                transform=place(position, rotation, scale), layer=HEROES_LAYER)


def group(name, position=(0, 0, 0), rotation=(0, 0, 0), children=()):
    return node(name, children=children, transform=place(position, rotation), layer=HEROES_LAYER)


# Models ------------------------------------------------------------------------------------------------------------

def arm(name, x, sleeve, extra=()):
    """An arm hanging from its shoulder pivot; its Hand holds the weapon with the weapon's forward along the arm."""
    return group(name, (x, 0.55, 0), children=[
        hp("Sleeve", "Capsule", sleeve, (0, -0.26, 0), (0.17, 0.28, 0.17)),
        hp("Fist", "Sphere", "skin", (0, -0.55, 0), (0.15, 0.15, 0.15)),
        group("Hand", (0, -0.56, 0), (90, 0, 0)),
        *extra,
    ])


def hero(name, faction, torso, head_parts, back_parts=(), left_extra=(), weapon="weapons/musket", burst=(2, 4), delay=(0.5, 1.1)):
    body = group("Body", (0, 0.82, 0), children=[
        hp("Torso", "Capsule", torso, (0, 0.32, 0), (0.6, 0.4, 0.44)),
        hp("Belt", "Cylinder", "leather", (0, 0.02, 0), (0.64, 0.05, 0.48)),
        arm("ArmLeft", -0.42, faction, left_extra),
        arm("ArmRight", 0.42, faction),
        group("Head", (0, 0.78, 0), children=[hp("Skull", "Sphere", "skin", (0, 0.2, 0), (0.42, 0.42, 0.42)), *head_parts]),
        *back_parts,
    ])
    write(f"models/{name}.template", node(name.capitalize(), [
        comp("Animator", runtimeAnimatorController="animation/heroes/hero.controller", lookAtBody="Body", lookAtHead="Body/Head"),
        comp("AnimationEventReceiver"),
        comp("HeroViewComponentProvider", leftArmWeaponPlacement="Body/ArmLeft/Hand", rightArmWeaponPlacement="Body/ArmRight/Hand",
             animator="", weaponMarker="Aim", weaponTemplate=weapon, animationEventReceiver="",
             burstMinShots=burst[0], burstMaxShots=burst[1], burstMinDelay=delay[0], burstMaxDelay=delay[1]),
    ], [
        hp("LegLeft", "Cylinder", "dark", (-0.15, 0.4, 0), (0.22, 0.4, 0.22)),
        hp("LegRight", "Cylinder", "dark", (0.15, 0.4, 0), (0.22, 0.4, 0.22)),
        body,
        # The aim turns towards the target; its point, ahead on the weapon's side, is what the body and head look at.
        node("Aim", [comp("WeaponMarker", marker="Aim/Point")], [group("Point", (0.3, 0, 4))],
             transform=place((0, 1.4, 0)), layer=HEROES_LAYER),
        hp("Shadow", "Cylinder", "shadow", (0, 0.01, 0), (0.9, 0.005, 0.9), outlined=False),
    ], layer=HEROES_LAYER))


def models():
    hero("knight", "fire", "steel", [
        hp("Helmet", "Sphere", "steel", (0, 0.24, 0), (0.48, 0.46, 0.48)),
        hp("Plume", "Cube", "fire", (0, 0.52, 0.04), (0.07, 0.22, 0.4)),
    ], [hp("Tabard", "Cube", "fire", (0, 0.28, 0.22), (0.36, 0.6, 0.04))],
        left_extra=[hp("Shield", "Cylinder", "fire", (-0.12, -0.35, 0), (0.55, 0.03, 0.55), (0, 0, 90))])
    hero("paladin", "water", "steel", [
        hp("Helmet", "Sphere", "gold", (0, 0.24, 0), (0.48, 0.44, 0.48)),
        hp("Crest", "Cube", "gold", (0, 0.48, 0), (0.06, 0.14, 0.42)),
    ], [hp("Cape", "Cube", "water", (0, 0.22, 0.24), (0.62, 0.82, 0.04), (8, 0, 0)),
        hp("PauldronLeft", "Sphere", "gold", (-0.38, 0.56, 0), (0.32, 0.24, 0.32)),
        hp("PauldronRight", "Sphere", "gold", (0.38, 0.56, 0), (0.32, 0.24, 0.32))],
        burst=(3, 5), delay=(0.7, 1.3))
    hero("ranger", "nature", "leather", [
        hp("Hood", "Sphere", "nature", (0, 0.24, 0.03), (0.5, 0.48, 0.5)),
        hp("HoodTip", "Capsule", "nature", (0, 0.28, 0.3), (0.12, 0.16, 0.12), (60, 0, 0)),
    ], [hp("Cloak", "Cube", "nature", (0, 0.2, 0.23), (0.58, 0.8, 0.04), (6, 0, 0))],
        weapon="weapons/crossbow", burst=(2, 3), delay=(0.4, 0.9))
    hero("hunter", "fire", "leather", [
        hp("HatBrim", "Cylinder", "leather", (0, 0.36, 0), (0.78, 0.03, 0.78)),
        hp("HatTop", "Cylinder", "leather", (0, 0.46, 0), (0.36, 0.12, 0.36)),
    ], [hp("Quiver", "Cylinder", "leather", (0.14, 0.36, 0.26), (0.16, 0.3, 0.16), (0, 0, -20)),
        hp("Scarf", "Cylinder", "fire", (0, 0.62, 0), (0.46, 0.06, 0.4))],
        weapon="weapons/crossbow", burst=(2, 4), delay=(0.4, 0.9))
    hero("sorcerer", "water", "cloth", [
        hp("HatBrim", "Cylinder", "water", (0, 0.36, 0), (0.7, 0.03, 0.7)),
        hp("HatMid", "Cylinder", "water", (0, 0.5, 0), (0.34, 0.14, 0.34)),
        hp("HatTip", "Capsule", "water", (0, 0.74, 0.06), (0.16, 0.2, 0.16), (-14, 0, 0)),
    ], [hp("Robe", "Cylinder", "water", (0, -0.3, 0), (0.66, 0.42, 0.56))],
        weapon="weapons/wand", burst=(1, 3), delay=(0.8, 1.4))
    hero("druid", "nature", "cloth", [
        hp("AntlerLeft", "Capsule", "antler", (-0.2, 0.5, 0), (0.06, 0.2, 0.06), (0, 0, 30)),
        hp("AntlerRight", "Capsule", "antler", (0.2, 0.5, 0), (0.06, 0.2, 0.06), (0, 0, -30)),
        hp("Leaves", "Sphere", "leaf", (0, 0.4, 0.06), (0.38, 0.14, 0.38)),
    ], [hp("Robe", "Cylinder", "nature", (0, -0.3, 0), (0.66, 0.42, 0.56))],
        weapon="weapons/wand", burst=(1, 3), delay=(0.8, 1.4))


# Weapons, muzzle flashes and tracers -------------------------------------------------------------------------------

def particles(name, hex_colour, size, lifetime, speed, angle, rate=0.0, space="Local", seed=1):
    """A particle system: with no rate it only emits when told (one particle per shot); additive, so it glows."""
    return node(name, [
        # A fixed seed: the same shots give the same flashes.
        comp("ParticleSystem", useAutoRandomSeed=False, randomSeed=seed,
             main={"duration": 1, "loop": rate > 0, "playOnAwake": rate > 0, "startLifetime": {"min": lifetime, "max": lifetime},
                   "startSpeed": {"min": speed * 0.6, "max": speed}, "startSize": {"min": size * 0.8, "max": size},
                   "startRotation": {"min": 0, "max": 360}, "startColor": dict(zip("rgba", rgba(hex_colour))),
                   "simulationSpace": space, "maxParticles": 64},
             emission={"enabled": rate > 0, "rateOverTime": rate},
             shape={"enabled": True, "shapeType": "Cone", "radius": 0.02, "angle": angle},
             sizeOverLifetime={"enabled": True, "size": {"keys": [{"time": 0, "value": 1}, {"time": 1, "value": 0.2}]}}),
        comp("ParticleSystemRenderer", additive=True),
    ], layer=HEROES_LAYER)


FLASHES = {
    "effects/muzzleFlash": ("#FFD166", "#FF8C42"),
    "effects/spellFlash": ("#BFF3FF", "#7F5AF0"),
}


def flashes():
    for path, (core, sparks) in FLASHES.items():
        write(f"{path}.template", node("MuzzleFlash", [], [
            particles("Core", core, 0.9, 0.08, 0.0, 0, seed=3),
            particles("Sparks", sparks, 0.28, 0.16, 5.0, 18, seed=5),
        ], layer=HEROES_LAYER))


TRACERS = {
    "effects/tracerShot": ("tracer-shot", "#FFB13B", (0.26, 0.26, 0.26), 1.6),
    "effects/tracerArrow": ("tracer-arrow", "#E8DCC0", (0.2, 0.2, 0.2), 1.5),
    "effects/tracerSpell": ("tracer-spell", "#7F5AF0", (0.34, 0.34, 0.34), 1.2),
}


def tracers():
    # The bolt leaves a short glowing trail of particles that stay where they were made.
    for path, (material, trail, scale, speed) in TRACERS.items():
        write(f"{path}.template", node("Tracer", [comp("TracerView", _speed=speed)], [
            hp("Bolt", "Sphere", material, (0, 0, 0), scale, outlined=False),
            particles("Trail", trail, scale[0] * 1.6, 0.12, 0.0, 0, rate=90, space="World", seed=7),
        ], layer=HEROES_LAYER))


def weapon(name, parts, length, flash, tracer, speed):
    # The muzzle is turned a quarter about the vertical so that the flash, turned back by the hero view, faces along the barrel.
    write(f"weapons/{name}.template", node(name.capitalize(), [
        comp("WeaponView", muzzle="Muzzle", muzzleFlashTemplate=flash, tracerTemplate=tracer, tracerSpeed=speed),
    ], [*parts, group("Muzzle", (0, 0, length), (0, 90, 0))], layer=HEROES_LAYER))


def weapons():
    weapon("musket", [
        hp("Stock", "Cube", "wood", (0, 0, 0.05), (0.09, 0.12, 0.36)),
        hp("Barrel", "Cylinder", "barrel", (0, 0.03, 0.42), (0.07, 0.3, 0.07), (90, 0, 0)),
        hp("Band", "Cylinder", "gold", (0, 0.03, 0.3), (0.09, 0.02, 0.09), (90, 0, 0)),
    ], 0.74, "effects/muzzleFlash", "effects/tracerShot", 1.6)
    weapon("crossbow", [
        hp("Tiller", "Cube", "wood", (0, 0, 0.2), (0.08, 0.08, 0.56)),
        hp("Prod", "Cube", "leather", (0, 0.02, 0.42), (0.62, 0.05, 0.06)),
        hp("String", "Cube", "tracer-arrow", (0, 0.02, 0.32), (0.58, 0.01, 0.01), outlined=False),
    ], 0.5, "effects/muzzleFlash", "effects/tracerArrow", 1.5)
    weapon("wand", [
        hp("Shaft", "Cylinder", "wood", (0, 0, 0.22), (0.05, 0.26, 0.05), (90, 0, 0)),
        hp("Orb", "Sphere", "tracer-spell", (0, 0, 0.5), (0.14, 0.14, 0.14), outlined=False),
    ], 0.56, "effects/spellFlash", "effects/tracerSpell", 1.2)


# Animation ---------------------------------------------------------------------------------------------------------

def to(state, *conditions, duration=0.1, exit_time=None):
    result = {"destination": state, "duration": duration,
              "conditions": [{"parameter": p, "mode": "If" if on else "IfNot"} for p, on in conditions]}
    if exit_time is not None:
        result.update(hasExitTime=True, exitTime=exit_time)
    return result


def animation():
    """Idle, aim (the weapon comes up), attack (one "fire" event a shot) and fire idle (held up in the pause); the
    mirrored variants raise the left arm. "isMirrored" is set once at activation, so Idle hands over to its variant at once."""
    parameters = [{"name": n, "type": "Bool"} for n in ("isMirrored", "isAttacking", "isFireIdle")]
    states = []
    for suffix, mirrored in (("", False), ("Mirrored", True)):
        arm_path = "Body/ArmLeft" if mirrored else "Body/ArmRight"
        side = "_mirrored" if mirrored else ""
        idle_extra = [to("IdleMirrored", ("isMirrored", True), duration=0)] if not mirrored else []
        states += [
            {"name": "Idle" + suffix, "clip": "animation/heroes/idle",
             "transitions": idle_extra + [to("Aim" + suffix, ("isAttacking", True))]},
            {"name": "Aim" + suffix, "clip": f"animation/heroes/aim{side}",
             "transitions": [to("Idle" + suffix, ("isAttacking", False)), to("Attack" + suffix, duration=0.05, exit_time=1)]},
            {"name": "Attack" + suffix, "clip": f"animation/heroes/attack{side}",
             "transitions": [to("Idle" + suffix, ("isAttacking", False), duration=0.2), to("FireIdle" + suffix, ("isFireIdle", True))]},
            {"name": "FireIdle" + suffix, "clip": f"animation/heroes/fireIdle{side}",
             "transitions": [to("Idle" + suffix, ("isAttacking", False), duration=0.2), to("Attack" + suffix, ("isFireIdle", False), duration=0.05)]},
        ]
        # Pitches stay inside -90..90 degrees: the engine reads a rotation back as angles in that range.
        raised = -78
        write(f"animation/heroes/aim{side}.json", {"wrapMode": "Once", "curves": [
            curve(arm_path, "localEulerAngles.x", (0, 0), (0.18, raised))], "events": []})
        write(f"animation/heroes/attack{side}.json", {"wrapMode": "Loop", "curves": [
            curve(arm_path, "localEulerAngles.x", (0, raised), (0.04, raised - 8), (0.26, raised)),
            curve("Body", "localPosition.z", (0, 0), (0.04, -0.06), (0.26, 0))],
            "events": [{"time": 0.02, "functionName": "OnAnimationEvent", "stringParameter": "fire"}]})
        write(f"animation/heroes/fireIdle{side}.json", {"wrapMode": "Loop", "curves": [
            curve(arm_path, "localEulerAngles.x", (0, raised), (0.5, raised + 3), (1, raised))], "events": []})
    write("animation/heroes/idle.json", {"wrapMode": "Loop", "curves": [
        curve("Body", "localPosition.y", (0, 0.82), (0.8, 0.8), (1.6, 0.82)),
        curve("Body/ArmLeft", "localEulerAngles.x", (0, 0), (1.6, 0)),
        curve("Body/ArmRight", "localEulerAngles.x", (0, 0), (1.6, 0))], "events": []})
    write("animation/heroes/hero.controller.json", {"parameters": parameters,
                                                    "layers": [{"name": "Base Layer", "defaultState": "Idle", "states": states}]})


# The hero unit -----------------------------------------------------------------------------------------------------

def debug_panel():
    lines = ["attack", "attackSpeed", "crit", "critDamage", "defense", "defPenetration", "health"]
    rows = [text(n[0].upper() + n[1:], "", 18, rect((0, 1), (1, 1), (0.5, 1), (0, -8 - i * 22), (-16, 22)), bold=False) for i, n in enumerate(lines)]
    write("hud/heroDebugInfo.template", node("HeroDebugInfo", [
        comp("Canvas", renderMode="WorldSpace"),
        comp("Image", color={"r": 0.122, "g": 0.165, "b": 0.267, "a": 0.9}, raycastTarget=False),
        comp("HeroDebugInfoContent", **{n: n[0].upper() + n[1:] for n in lines}),
    ], rows, rect=rect(size=(200, 172)), transform=place((0, 3, 0), scale=(0.01, 0.01, 0.01)), layer=HEROES_LAYER))


def unit():
    write("units/hero.template", node("Hero", [
        comp("FollowPositionView", _smoothTime=0.1),
        comp("AnimatedHeroView", lookAtWeight=1, lookAtBodyWeight=0.35, lookAtHeadWeight=0.8, rotationSpeed=6),
        comp("HeroDebugInfoView", infoPrototype="hud/heroDebugInfo"),
    ], layer=HEROES_LAYER))


def main():
    materials()
    models()
    flashes()
    tracers()
    weapons()
    animation()
    debug_panel()
    unit()
