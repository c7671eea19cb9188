#!/usr/bin/env python3
"""Writes the battle's content into assets/: the arena and HUD scenes, unit and HUD templates, mob models built of
primitives, their animator controllers and clips, and the unit materials and shaders. Same output on every run."""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
UI_LAYER = 5
HEROES_LAYER = 8
# The arena's ground receives the shadows and casts none.
GROUND_LAYER = 11
# The main menu's starfield backdrop and its baked stars: no arena camera draws them.
BACKDROP_LAYERS = (1 << 9) | (1 << 10)
# What bends the picture behind it (the heat over the lanterns): only the distortion effect's camera draws it.
DISTORTION_LAYER = 12
FLARE_ATLAS = "flares/lensFlares"


def write(path, value):
    file = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(file), exist_ok=True)
    with open(file, "w", encoding="utf-8") as out:
        if isinstance(value, str):
            out.write(value)
        else:
            json.dump(value, out, indent=1)
            out.write("\n")


def rgba(hex_colour, a=1.0):
    h = hex_colour.lstrip("#")
    return [round(int(h[i:i + 2], 16) / 255, 3) for i in (0, 2, 4)] + [a]


def colour(hex_colour, a=1.0):
    r, g, b, a = rgba(hex_colour, a)
    return {"r": r, "g": g, "b": b, "a": a}


def node(name, components=(), children=(), transform=None, rect=None, layer=None, active=True):
    result = {"name": name}
    if not active:
        result["active"] = False
    if layer is not None:
        result["layer"] = layer
    if rect is not None:
        result["rect"] = rect
    if transform is not None:
        result["transform"] = transform
    result["components"] = list(components)
    if children:
        result["children"] = list(children)
    return result


def comp(kind, **fields):
    return {"type": kind, "fields": fields} if fields else {"type": kind}


def place(position=(0, 0, 0), rotation=(0, 0, 0), scale=(1, 1, 1)):
    return {"position": list(position), "rotation": list(rotation), "scale": list(scale)}


def keys(*pairs):
    return {"keys": [{"time": t, "value": v} for t, v in pairs]}


def curve(path, prop, *pairs, kind="Transform"):
    return {"path": path, "type": kind, "property": prop, "curve": keys(*pairs)}


# Shaders and materials ---------------------------------------------------------------------------------------------

def shaders():
    write("shaders/unit-color.frag", "#version 330\n// One colour with its alpha: outlines and hit flashes.\nuniform vec4 _Color;\n"
          "out vec4 finalColor;\n\nvoid main()\n{\n    finalColor = _Color;\n}\n")
    write("shaders/unit-outline.shader", {
        "name": "Game/UnitOutline", "tags": {"RenderType": "Opaque"},
        "properties": {"_Color": [0.055, 0.078, 0.141, 1], "_OutlineWidth": 0.04},
        "passes": [{"name": "Outline", "vertex": "outline.vert", "fragment": "unit-color.frag", "blend": "Off",
                    "depthTest": True, "depthWrite": True, "cull": "Front"}]})
    write("shaders/hit-flash.shader", {
        "name": "Game/HitFlash", "tags": {"RenderType": "Transparent"},
        "properties": {"_Color": [1, 1, 1, 0], "_OutlineWidth": 0.004},
        "passes": [{"name": "Flash", "vertex": "outline.vert", "fragment": "unit-color.frag", "blend": "Alpha",
                    "depthTest": True, "depthWrite": False, "fadesWith": "_Color", "cull": "Back"}]})


MATERIALS = {
    "fire": "#E5484D", "water": "#3A7BD5", "nature": "#3FBF5F", "people": "#F2994A", "stone": "#8A8F99",
    "bone": "#E8DCC0", "dark": "#2B2F3A", "wood": "#8B5A2B", "plank": "#B07A45", "leaf": "#2F7D3A",
    "forest": "#4F7F3A", "desert": "#D8B56A", "ice": "#BFD8E8", "rock": "#6B6F78", "sand": "#C9A25B", "snow": "#EEF4F8",
    "eye": "#FFE066",
}


def materials():
    for name, hex_colour in MATERIALS.items():
        write(f"materials/battle/{name}.mat", {"shader": "Engine/Lit", "properties": {"_Color": rgba(hex_colour)}})
    write("materials/battle/shadow.mat", {"shader": "Engine/Unlit", "properties": {"_Color": rgba("#1B2A1B")}})
    for name, hex_colour in FLAME_CORE_COLOURS.items():
        write(f"materials/battle/{name}.mat", {"shader": "Engine/Unlit", "properties": {"_Color": rgba(hex_colour)}})
    write("materials/battle/outline.mat", {"shader": "Game/UnitOutline", "properties": {"_Color": rgba("#0E1424"), "_OutlineWidth": 0.04}})
    write("materials/battle/hit.mat", {"shader": "Game/HitFlash", "properties": {"_Color": [1, 1, 1, 0], "_OutlineWidth": 0.004}})


def part(name, primitive, material, position, scale, rotation=(0, 0, 0), outlined=True):
    mats = [f"materials/battle/{material}"] + (["materials/battle/outline", "materials/battle/hit"] if outlined else [])
    return node(name, [comp("PrimitiveRenderer", primitive=primitive, sharedMaterials=mats)], transform=place(position, rotation, scale))


# Mob models ----------------------------------------------------------------------------------------------------------

def biped(colour_name, height, width, head=0.42, arms=True, extra=()):
    body = height * 0.45
    parts = [
        part("LegLeft", "Cylinder", "dark", (-width * 0.22, height * 0.16, 0), (width * 0.26, height * 0.16, width * 0.26)),
        part("LegRight", "Cylinder", "dark", (width * 0.22, height * 0.16, 0), (width * 0.26, height * 0.16, width * 0.26)),
        part("Torso", "Capsule", colour_name, (0, height * 0.52, 0), (width, body * 0.5, width * 0.8)),
        part("Head", "Sphere", colour_name, (0, height * 0.88, 0), (head, head, head)),
        part("EyeLeft", "Sphere", "eye", (-head * 0.2, height * 0.9, -head * 0.42), (0.08, 0.08, 0.05), outlined=False),
        part("EyeRight", "Sphere", "eye", (head * 0.2, height * 0.9, -head * 0.42), (0.08, 0.08, 0.05), outlined=False),
    ]
    if arms:
        parts += [part("ArmLeft", "Capsule", colour_name, (-width * 0.62, height * 0.55, 0), (width * 0.22, height * 0.14, width * 0.22), (0, 0, -14)),
                  part("ArmRight", "Capsule", colour_name, (width * 0.62, height * 0.55, 0), (width * 0.22, height * 0.14, width * 0.22), (0, 0, 14))]
    return parts + list(extra)


def beast(colour_name, length, height, extra=()):
    return [
        part("Torso", "Capsule", colour_name, (0, height * 0.55, 0), (height * 0.55, length * 0.3, height * 0.55), (90, 0, 0)),
        part("Head", "Sphere", colour_name, (0, height * 0.8, -length * 0.45), (height * 0.5, height * 0.45, height * 0.55)),
        part("EyeLeft", "Sphere", "eye", (-0.1, height * 0.86, -length * 0.45 - height * 0.24), (0.07, 0.07, 0.05), outlined=False),
        part("EyeRight", "Sphere", "eye", (0.1, height * 0.86, -length * 0.45 - height * 0.24), (0.07, 0.07, 0.05), outlined=False),
        part("LegFrontLeft", "Cylinder", "dark", (-0.18, height * 0.18, -length * 0.25), (0.14, height * 0.18, 0.14)),
        part("LegFrontRight", "Cylinder", "dark", (0.18, height * 0.18, -length * 0.25), (0.14, height * 0.18, 0.14)),
        part("LegBackLeft", "Cylinder", "dark", (-0.18, height * 0.18, length * 0.25), (0.14, height * 0.18, 0.14)),
        part("LegBackRight", "Cylinder", "dark", (0.18, height * 0.18, length * 0.25), (0.14, height * 0.18, 0.14)),
    ] + list(extra)


MOBS = {
    "goblin": ("fire", lambda: biped("fire", 1.2, 0.55, extra=[part("Club", "Cylinder", "wood", (0.5, 0.55, -0.2), (0.1, 0.3, 0.1), (40, 0, 0))])),
    "orc": ("fire", lambda: biped("fire", 1.7, 0.8, head=0.5, extra=[part("Axe", "Cube", "stone", (0.62, 0.75, -0.25), (0.08, 0.35, 0.3))])),
    "wolf": ("nature", lambda: beast("nature", 1.3, 0.8, extra=[part("Tail", "Capsule", "nature", (0, 0.6, 0.75), (0.1, 0.25, 0.1), (50, 0, 0))])),
    "bat": ("water", lambda: [
        part("Torso", "Sphere", "water", (0, 1.4, 0), (0.45, 0.45, 0.45)),
        part("WingLeft", "Cube", "dark", (-0.5, 1.45, 0), (0.6, 0.05, 0.35), (0, 0, 15)),
        part("WingRight", "Cube", "dark", (0.5, 1.45, 0), (0.6, 0.05, 0.35), (0, 0, -15)),
        part("EyeLeft", "Sphere", "eye", (-0.09, 1.48, -0.2), (0.07, 0.07, 0.05), outlined=False),
        part("EyeRight", "Sphere", "eye", (0.09, 1.48, -0.2), (0.07, 0.07, 0.05), outlined=False)]),
    "dragon": ("fire", lambda: beast("fire", 2.6, 1.5, extra=[
        part("WingLeft", "Cube", "dark", (-1.0, 1.4, 0), (1.3, 0.06, 0.8), (0, 0, 20)),
        part("WingRight", "Cube", "dark", (1.0, 1.4, 0), (1.3, 0.06, 0.8), (0, 0, -20)),
        part("Tail", "Capsule", "fire", (0, 0.8, 1.5), (0.2, 0.6, 0.2), (60, 0, 0))])),
    "golem": ("people", lambda: biped("stone", 2.1, 1.1, head=0.5, extra=[part("Chest", "Cube", "rock", (0, 1.15, -0.3), (0.7, 0.5, 0.2))])),
    "slime": ("water", lambda: [
        part("Torso", "Sphere", "water", (0, 0.35, 0), (0.9, 0.7, 0.9)),
        part("EyeLeft", "Sphere", "eye", (-0.15, 0.5, -0.38), (0.1, 0.12, 0.06), outlined=False),
        part("EyeRight", "Sphere", "eye", (0.15, 0.5, -0.38), (0.1, 0.12, 0.06), outlined=False)]),
    "treant": ("nature", lambda: biped("wood", 2.0, 0.8, head=0.3, extra=[part("Crown", "Sphere", "leaf", (0, 2.0, 0), (1.2, 0.9, 1.2))])),
}


def mob_models():
    for name, (_, build) in MOBS.items():
        parts = build()
        meshes = [f"Body/{p['name']}" for p in parts if len(p["components"][0]["fields"]["sharedMaterials"]) > 1]
        write(f"models/{name}.template", node(name.capitalize(), [
            comp("Animator", runtimeAnimatorController="animation/mobs/mob.controller"),
            comp("AnimationEventReceiver"),
            comp("MobViewComponentProvider", animator="", animationEventReceiver="", shadow="Shadow", meshes=meshes,
                 abilityOutlineColor=colour("#FFC83D")),
        ], [
            node("Body", children=parts, transform=place()),
            node("Shadow", [comp("PrimitiveRenderer", primitive="Cylinder", sharedMaterials=["materials/battle/shadow"])],
                 transform=place((0, 0.01, 0), scale=(1.1, 0.005, 1.1))),
        ]))


def mob_animation():
    bools = ["isMovingFast", "isMovingSlow", "isAttacking", "isIdle", "isDead", "isForced"]
    parameters = [{"name": n, "type": "Bool"} for n in bools] + [{"name": "deathBlend", "type": "Float"}, {"name": "cycleOffset", "type": "Float"}]

    def to(state, *conditions, duration=0.1):
        return {"destination": state, "duration": duration,
                "conditions": [{"parameter": p, "mode": "If" if on else "IfNot"} for p, on in conditions]}

    states = [
        {"name": "Walk", "clip": "animation/mobs/walk", "cycleOffsetParameter": "cycleOffset",
         "transitions": [to("Death", ("isDead", True)), to("Attack", ("isAttacking", True), ("isIdle", False)), to("Idle", ("isIdle", True))]},
        {"name": "Idle", "clip": "animation/mobs/idle", "cycleOffsetParameter": "cycleOffset",
         "transitions": [to("Death", ("isDead", True)), to("Walk", ("isIdle", False), ("isAttacking", False)), to("Attack", ("isIdle", False), ("isAttacking", True))]},
        {"name": "Attack", "clip": "animation/mobs/attack",
         "transitions": [to("Death", ("isDead", True)), to("Idle", ("isIdle", True)), to("Walk", ("isAttacking", False))]},
        {"name": "Death", "clip": "animation/mobs/death", "transitions": []},
    ]
    write("animation/mobs/mob.controller.json", {"parameters": parameters, "layers": [{"name": "Base Layer", "defaultState": "Walk", "states": states}]})
    write("animation/mobs/walk.json", {"wrapMode": "Loop", "curves": [
        curve("Body", "localPosition.y", (0, 0), (0.25, 0.08), (0.5, 0)),
        curve("Body", "localEulerAngles.z", (0, -4), (0.25, 4), (0.5, -4))], "events": []})
    write("animation/mobs/idle.json", {"wrapMode": "Loop", "curves": [
        curve("Body", "localScale.y", (0, 1), (0.6, 0.96), (1.2, 1))], "events": []})
    write("animation/mobs/attack.json", {"wrapMode": "Loop", "curves": [
        curve("Body", "localPosition.z", (0, 0), (0.25, -0.35), (0.6, 0)),
        curve("Body", "localEulerAngles.x", (0, 0), (0.25, -18), (0.6, 0))],
        "events": [{"time": 0.25, "functionName": "OnAnimationEvent", "stringParameter": "attack"}]})
    write("animation/mobs/death.json", {"wrapMode": "Once", "curves": [
        curve("Body", "localEulerAngles.z", (0, 0), (0.4, 90)),
        curve("Body", "localPosition.y", (0, 0), (0.4, 0.3))],
        "events": [{"time": 0.4, "functionName": "OnAnimationEvent", "stringParameter": "hideShadow"}]})


# Units -------------------------------------------------------------------------------------------------------------

def units():
    write("units/mob.template", node("Mob", [
        comp("FollowPositionView", _smoothTime=0.08),
        # A body lies a moment after its fall, then sinks: waves come every few seconds and a battle lasts well under a minute.
        comp("AnimatedMobView", _deadBodyDisappearDelay=2.5),
        comp("HitHighlightView", _maxHitCount=3, _maxHitAlpha=0.7, _hitDuration=0.12),
    ]))
    posts, planks = [], []
    for i in range(9):
        x = -8 + i * 2
        posts.append(part(f"Post{i}", "Cube", "wood", (x, 0.8, 0), (0.3, 1.6, 0.3)))
    for row, y in enumerate((0.5, 1.1)):
        for i in range(8):
            planks.append(part(f"Plank{row}{i}", "Cube", "plank", (-7 + i * 2, y, -0.05), (1.9, 0.35, 0.12)))
    renderers = [f"Fence/{p['name']}" for p in posts + planks]
    write("units/shelter.template", node("Shelter", [
        comp("SetPositionView"),
        comp("ShelterView", _meshes=renderers, hitMaterial="materials/battle/hit"),
        comp("HitHighlightView", _maxHitCount=2, _maxHitAlpha=0.6, _hitDuration=0.15),
        comp("ShelterStateView", _animator="Fence"),
        comp("PlayDamageSoundView", _hitEffect="FenceDamage"),
        # A fallen fence stays broken on the field until the defeat window comes: a little longer than the lose delay
        # of the gameplay config.
        comp("DelayDestroyView", delay=2),
    ], [
        node("Fence", [comp("Animator", runtimeAnimatorController="animation/shelter/fence.controller"), comp("FenceAnimationEvents")],
             [*posts, *planks]),
    ]))
    # The fence leans and loses planks as its health falls.
    write("animation/shelter/fence.controller.json", {"parameters": [{"name": "Health", "type": "Int"}], "layers": [{
        "name": "Base Layer", "defaultState": "Intact", "states": [
            {"name": "Intact", "clip": "animation/shelter/intact", "transitions": [
                {"destination": "Damaged", "duration": 0.2, "conditions": [{"parameter": "Health", "mode": "Less", "threshold": 60}]}]},
            {"name": "Damaged", "clip": "animation/shelter/damaged", "transitions": [
                {"destination": "Broken", "duration": 0.2, "conditions": [{"parameter": "Health", "mode": "Less", "threshold": 25}]}]},
            {"name": "Broken", "clip": "animation/shelter/broken", "transitions": []}]}]})
    write("animation/shelter/intact.json", {"wrapMode": "Once", "curves": [curve("Plank12", "localEulerAngles.z", (0, 0))], "events": []})
    write("animation/shelter/damaged.json", {"wrapMode": "Once", "curves": [
        curve("Plank12", "localEulerAngles.z", (0, 0), (0.3, 24)),
        curve("Plank05", "localEulerAngles.z", (0, 0), (0.3, -18)),
        curve("Plank15", "localPosition.y", (0, 1.1), (0.3, 0.2))], "events": []})
    write("animation/shelter/broken.json", {"wrapMode": "Once", "curves": [
        curve("Plank12", "localEulerAngles.z", (0, 24), (0.3, 60)),
        curve("Plank05", "localEulerAngles.z", (0, -18), (0.3, -50)),
        curve("Plank15", "localPosition.y", (0, 0.2), (0.3, 0.06)),
        curve("Post4", "localEulerAngles.z", (0, 0), (0.3, 20))], "events": []})


# HUD ---------------------------------------------------------------------------------------------------------------

def rect(anchor_min=(0.5, 0.5), anchor_max=(0.5, 0.5), pivot=(0.5, 0.5), position=(0, 0), size=(0, 0)):
    return {"anchorMin": list(anchor_min), "anchorMax": list(anchor_max), "pivot": list(pivot),
            "anchoredPosition": list(position), "sizeDelta": list(size)}


STRETCH = rect((0, 0), (1, 1), size=(0, 0))


def image(name, colour_hex, r, alpha=1.0, sprite=None, sliced=False, children=()):
    fields = {"color": colour(colour_hex, alpha), "raycastTarget": False}
    if sprite:
        fields["sprite"] = sprite
    if sliced:
        fields["type"] = "Sliced"
    return node(name, [comp("Image", **fields)], children, rect=r, layer=UI_LAYER)


def text(name, value, size, r, colour_hex="#F5F7FA", bold=True, extra=()):
    fields = {"text": value, "fontSize": size, "color": colour(colour_hex), "alignment": "MiddleCenter", "raycastTarget": False}
    if bold:
        fields["fontStyle"] = "Bold"
    return node(name, [comp("Text", **fields), *extra], rect=r, layer=UI_LAYER)


def shadowed_text(name, value, size, r, base=""):
    """A text over the arena: a dark copy 2 px down and right keeps it legible; base is the node's path in its template."""
    shadow_fields = {"text": value, "fontSize": size, "color": colour("#0B132B", 0.85), "alignment": "MiddleCenter",
                     "raycastTarget": False, "fontStyle": "Bold"}
    return node(name, [], [
        node("Shadow", [comp("Text", **shadow_fields), comp("TextShadow", source=base + "Label")], rect=rect((0, 0), (1, 1), position=(2, -2)), layer=UI_LAYER),
        text("Label", value, size, STRETCH),
    ], rect=r, layer=UI_LAYER)


def bar(name, width, height, fill_hex, label_size=None):
    children = [
        image("Track", "#0B132B", STRETCH, alpha=0.85),
        node("FillArea", [], [image("Fill", fill_hex, rect((0, 0), (1, 1), size=(0, 0)))], rect=rect((0, 0), (1, 1), size=(-4, -4)), layer=UI_LAYER),
    ]
    if label_size:
        children.append(shadowed_text("Health", "", label_size, STRETCH, base="Health/"))
    slider = comp("Slider", fillRect="FillArea/Fill", interactable=False, value=1)
    return node(name, [slider], children, rect=rect(size=(width, height)), layer=UI_LAYER)


def hud_templates():
    mob_bar = bar("MobHealth", 64, 10, "#3FBF5F")
    mob_bar["components"] += [
        comp("HealthBarView", slider=""),
        comp("HealthBarTint", _fill="FillArea/Fill"),
        comp("FollowCanvasPositionView", _smoothTime=0.05),
        comp("UnitHeightPositionOffsetProvider"),
        comp("DelayDestroyView", delay=0.3),
    ]
    write("hud/mobHealth.template", mob_bar)
    # Under the mission label, clear of the mobs that enter at the far edge and of their damage numbers.
    shelter_bar = bar("ShelterHealth", 280, 28, "#3FBF5F", label_size=18)
    shelter_bar["rect"] = rect((0, 1), (0, 1), (0, 1), (24, -80), (280, 28))
    # Its empty bar stays with the fallen fence until the defeat window comes.
    shelter_bar["components"] += [comp("HealthBarView", slider="", health="Health/Label"), comp("HealthBarTint", _fill="FillArea/Fill"),
                                  comp("DelayDestroyView", delay=2)]
    write("hud/shelterHealth.template", shelter_bar)
    # A dark rim all round: the numbers stay legible on the light floors of the ice and desert arenas too.
    rim = comp("TextOutline", effectColor=colour("#0B132B", 0.9), effectDistance=2)
    number = node("DamageNumber", [], [text("Label", "", 30, STRETCH, extra=[rim])], rect=rect(size=(160, 48)), layer=UI_LAYER)
    # A heal lands as a hit of negative amount: its number reads +40, not -40.
    number["components"] = [comp("UnitFloatingDamageView", text="Label", format="0;+0", duration=0.9, distance={"X": 0.8, "Y": 1.9},
                                 curveX=keys((0, 0), (1, 1)), curveY=keys((0, 0), (0.3, 0.75), (1, 1)),
                                 curveAlpha=keys((0, 0), (0.6, 0.1), (1, 1)), curveScale=keys((0, 1.25), (0.2, 1), (1, 0.85)),
                                 fromAlpha=1, toAlpha=0)]
    write("hud/damageNumber.template", number)

    def button(name, label, view, y, labels=None, **fields):
        view_fields = fields if labels else {"_button": name, **fields}
        return node(name, [comp("Image", sprite="pictures/common/button", type="Sliced", color=colour("#3A7BD5")), comp("Button"), comp(view, **view_fields)],
                    [text(n, t, 16, STRETCH) for n, t in (labels or [("Label", label)])], rect=rect((0, 1), (0, 1), (0, 1), (0, y), (176, 40)), layer=UI_LAYER)

    frame = text("Frame", "0", 16, rect((0, 1), (0, 1), (0, 1), (0, -288), (176, 32)), extra=[comp("TimeDebugView", _frameText="Frame")])
    write("hud/cheats.template", node("Cheats", [], [
        button("KillMobs", "Kill mobs", "KillMobsView", 0),
        button("ShelterHalf", "Shelter 50", "SetShelterHealthView", -48, _health=50),
        button("ShowCheats", "Cheats", "ShowCheatsView", -96),
        button("Pause", "Pause", "TimeTogglePauseView", -144, labels=[("Label", "Pause"), ("Resume", "Resume")],
               _pauseButton="Pause", _contentPlaying="Pause/Label", _contentPaused="Pause/Resume"),
        button("NextFrames", "Next 5 frames", "TimeNextFrameView", -192, _frames=5),
        button("Speed", "Speed x2", "TimeScaleView", -240, _timeScale=2),
        frame,
    ], rect=rect((0, 1), (0, 1), (0, 1), (24, -24), (176, 320)), layer=UI_LAYER))


# Scenes ------------------------------------------------------------------------------------------------------------

def hud_scene():
    canvas = node("Canvas", [
        comp("Canvas", renderMode="ScreenSpaceCamera", worldCamera="HudCamera", planeDistance=10),
        comp("CanvasScaler", uiScaleMode="ScaleWithScreenSize", referenceResolution={"X": 1280, "Y": 720}),
        comp("GraphicRaycaster"),
    ], [node("Root", [], [
        node(part_name, [], rect=STRETCH, layer=UI_LAYER) for part_name in ("Back", "HealthBars", "ShelterBars")
    ] + [node("Abilities", [comp("HorizontalLayoutGroup", spacing=16, childAlignment="MiddleCenter", childControlWidth=False, childControlHeight=False,
                                 childForceExpandWidth=False, childForceExpandHeight=False)],
              rect=rect((0.5, 0), (0.5, 0), (0.5, 0), (0, 24), (640, 112)), layer=UI_LAYER)
         ] + [node(part_name, [], rect=STRETCH, layer=UI_LAYER) for part_name in ("Drags", "Cheats")], rect=STRETCH, layer=UI_LAYER)],
        rect=STRETCH, layer=UI_LAYER)
    # The player's HUD goes under Back, behind the health bars and the other parts.
    write("scenes/Hud.template", node("Hud", [
        comp("HudSceneObjects", canvas="Canvas", root="Canvas/Root/Back", healthBars="Canvas/Root/HealthBars",
             shelterBars="Canvas/Root/ShelterBars", cheats="Canvas/Root/Cheats", drags="Canvas/Root/Drags",
             unitDamageTemplate="hud/damageNumber", cheatsTemplate="hud/cheats", abilities="Canvas/Root/Abilities",
             hudTemplate="hud/player", abilityTemplate="hud/abilityCard"),
    ], [
        node("HudCamera", [comp("Camera", clearFlags="Depth", cullingMask=1 << UI_LAYER, depth=10), comp("CameraStackPriority", value=10)],
             transform=place((0, -200, 0))),
        canvas,
    ]))


ENVIRONMENTS = {
    "Battle_Forest": ("forest", "#9CC3E6", [("Tree", "wood", "leaf")]),
    "Battle_Desert": ("desert", "#F2D9A6", [("Rock", "rock", "sand")]),
    "Battle_Ice": ("ice", "#CFE3F2", [("Crag", "rock", "snow")]),
}

# Per arena: the ambient light, the lanterns' flame colour and the colour of the glowing gate the mobs come through.
ATMOSPHERES = {
    "Battle_Forest": ("#6B7A72", "#FFC864", "#9B51E0"),
    "Battle_Desert": ("#80766A", "#FFB347", "#E5484D"),
    "Battle_Ice": ("#6E7A8C", "#8FE3FF", "#7F5AF0"),
}
# The solid flame of the lanterns on the snow, where the glow alone, which adds light, vanishes.
FLAME_CORES = {"Battle_Ice": "flame-ice"}
FLAME_CORE_COLOURS = {"flame-ice": "#1E9BE8"}
FOG_GRADIENT = "textures/battle/fog_gradient"


def fog_gradient():
    """A white ramp whose alpha eases from clear to full: the gradient fog's opacity along its amount."""
    import sys  # pylint: disable=import-outside-toplevel
    sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "pictures"))
    from picturelib import png  # pylint: disable=import-outside-toplevel
    width, height = 64, 4
    row = bytearray()
    for x in range(width):
        t = x / (width - 1)
        row += bytes((255, 255, 255, round(255 * t * t * (3 - 2 * t))))
    file = os.path.join(ROOT, FOG_GRADIENT + ".png")
    os.makedirs(os.path.dirname(file), exist_ok=True)
    png.write(file, width, height, bytes(row) * height)


def flare(tint, *quads):
    """A flare source: its quads as (atlas chunk, half width, half height, turn in degrees), in the tint."""
    items = [{"chunkIndex": c, "quadWidth": w, "quadHeight": h, "rotation": r} for c, w, h, r in quads]
    return comp("FlareSetup", _atlas=FLARE_ATLAS, _items=items, _dynamicData={"tint": tint})


def heat_haze():
    """The shimmer of hot air: a wobble drifting upwards, strongest in the haze's middle and gone at its rim."""
    write("shaders/heat-haze.frag", "#version 330\n// Hot air over a flame: a wobble drifting upwards, strongest where the haze faces the camera.\n"
          "in vec3 worldPosition;\nin vec3 worldNormal;\nuniform mat4 matView;\nuniform vec4 _Time;\nuniform float _Strength;\n"
          "out vec4 finalColor;\n\nvoid main()\n{\n    vec3 normal = normalize(mat3(matView) * normalize(worldNormal));\n"
          "    float core = normal.z * normal.z;\n    float t = _Time.y;\n"
          "    vec2 wobble = vec2(sin(worldPosition.y * 17.0 - t * 6.0 + worldPosition.x * 5.0), cos(worldPosition.y * 13.0 - t * 5.0 - worldPosition.z * 7.0));\n"
          "    finalColor = vec4(0.5 + wobble * core * _Strength * 0.5, 0.0, 1.0);\n}\n")
    write("shaders/heat-haze.shader", {
        "name": "Game/HeatHaze", "tags": {"RenderType": "Transparent"}, "properties": {"_Strength": 1, "_MainTex_ST": [1, 1, 0, 0]},
        "passes": [{"name": "ForwardLit", "vertex": "standard.vert", "fragment": "heat-haze.frag", "blend": "Off",
                    "depthTest": True, "depthWrite": False, "cull": "Back"}]})
    write("materials/battle/heat.mat", {"shader": "Game/HeatHaze", "properties": {"_Strength": 0.8}})


def lantern(name, x, z, flame, core):
    """A post with a flame glow on top, a star flare on the flame and hot air above it; the glows share one batched mesh.
    On a floor as light as the glow, a solid flame of the core's material under a dark cap carries the colour instead and
    the glow is kept faint."""
    glow = 1.0 if core is None else 0.4
    inner, outer = colour(flame, 0.95 * glow), colour(flame, 0.0)
    solid = [] if core is None else [part("Core", "Sphere", core, (0, 1.62, 0), (0.2, 0.36, 0.2), outlined=False),
                                     part("Cap", "Cylinder", "dark", (0, 1.86, 0), (0.3, 0.05, 0.3), outlined=False)]
    return node(name, [], [
        part("Post", "Cylinder", "wood", (0, 0.7, 0), (0.18, 0.7, 0.18), outlined=False),
        *solid,
        node("Flame", [comp("StaticVolumetricGlow", innerColor=inner, outerColor=outer, glowSize=0.35, restrictToGlowPlane=False),
                       flare(colour(flame, 0.7 * glow), (0, 0.55, 0.55, 0), (1, 0.9, 0.9, 0), (6, 1.2, 0.22, 0))],
             transform=place((0, 1.65, 0), (-40, 0, 0), (0.22, 1, 0.3))),
        node("Heat", [comp("PrimitiveRenderer", primitive="Sphere", sharedMaterials=["materials/battle/heat"])],
             transform=place((0, 1.95, 0), scale=(0.6, 1.0, 0.6)), layer=DISTORTION_LAYER),
    ], transform=place((x, 0, z)))


def atmosphere(name, sky, sun_colour, sun_intensity):
    ambient, flame, gate = ATMOSPHERES[name]
    core = FLAME_CORES.get(name)
    return [
        node("Atmosphere", [
            comp("FogShaderSettings", mode="LinearGradient", fogColor=colour(sky), gradient=FOG_GRADIENT, rangeStart=19, rangeEnd=32,
                 vRangeStart=0, vRangeEnd=14),
            comp("GlobalShaderSettings", directionalLightTransform0="Sun", directionalLightColor=colour(sun_colour),
                 directionalLightDiffuseIntensity0=sun_intensity, ambientLightColor=colour(ambient), lightprobeIntensity=0),
        ]),
        node("Gate", [comp("DynamicVolumetricGlow", innerColor=colour(gate, 0.7), outerColor=colour(gate, 0.0), glowSize=1.1)],
             transform=place((0, 0.03, 12), scale=(10, 1, 1))),
        node("GateFlare", [flare(colour(gate, 0.6), (6, 4.5, 0.35, 0), (7, 0.5, 0.5, 0), (4, 1.1, 1.1, 0))], transform=place((0, 0.5, 12))),
        lantern("LanternLeft", -5.5, 1.5, flame, core),
        lantern("LanternRight", 5.5, 1.5, flame, core),
        lantern("LanternFarLeft", -6.5, 9, flame, core),
        lantern("LanternFarRight", 6.5, 9, flame, core),
    ]


# The colour grade of each arena: the shade its shadows, middle tones and highlights take.
GRADES = {
    "Battle_Forest": ("#0A1410", "#7E8A74", "#FFF8E6"),
    "Battle_Desert": ("#1A0E08", "#8E7A62", "#FFF4DC"),
    "Battle_Ice": ("#060C1A", "#6E7E94", "#F4FAFF"),
}


def grade_key(hex_colour, time):
    return {"color": colour(hex_colour), "time": time}


def post_processing(name):
    """The arena's effects: bloom on the bright parts, a soft vignette, the arena's colour grade, edge smoothing, the
    heat's shimmer and the camera's motion blur (seen while it shakes)."""
    shadows, middle, highlights = GRADES[name]
    return node("PostProcess", [
        comp("PostProcessConfiguration"),
        comp("BloomPostEffectSettings", blurQuality="Low", blackThreshold=0.55, intensity=0.6, blurSpread=1.2),
        comp("VignettingPostEffectSettings", vignetteColor=colour("#9A94B4")),
        comp("ColorCorrectionGradientRampPostEffectSettings", gradientRamp={"gradient": {
            "colorKeys": [grade_key(shadows, 0), grade_key(middle, 0.5), grade_key(highlights, 1)], "alphaKeys": []}}),
        comp("AntialiasingPostEffectSettings"),
        comp("DistortionPostEffectSettings", distortLayerMask={"value": 1 << DISTORTION_LAYER}, resolution="Half", distortionFactor=0.006),
        comp("MotionBlurPostEffectSettings", blurScale=0.5),
    ])


# Per arena: the colour the sun's shadows take on the ground.
SHADOW_COLOURS = {
    "Battle_Forest": "#4A6A78",
    "Battle_Desert": "#7A6A8A",
    "Battle_Ice": "#5A6E9A",
}


def sun_shadows(name):
    """The sun's shadow map over the field: trees or rocks, the fence, the mobs and the heroes cast on the ground."""
    return [
        comp("ShadowTrackerPointOfInterest", pointOfInterest="ShadowFocus", boundsMin={"X": -13, "Y": -0.5, "Z": -12.5},
             boundsMax={"X": 13, "Y": 4.5, "Z": 12.5}),
        comp("ShadowLight", shadowMapSize="_512", shadows="Soft", shadowColor=colour(SHADOW_COLOURS[name]), shadowStrength=0.8,
             cullingMask=~((1 << UI_LAYER) | (1 << GROUND_LAYER) | (1 << DISTORTION_LAYER) | BACKDROP_LAYERS)),
    ]


def scenery(kind, trunk, top):
    items = []
    spots = [(-14, 4), (-12, 14), (-15, 22), (13, 6), (15, 15), (12, 24), (-6, 27), (5, 28)]
    for index, (x, z) in enumerate(spots):
        if kind == "Tree":
            children = [part("Trunk", "Cylinder", trunk, (0, 1, 0), (0.5, 1, 0.5), outlined=False),
                        part("Crown", "Sphere", top, (0, 2.8, 0), (2.4, 2.6, 2.4), outlined=False)]
        else:
            children = [part("Base", "Sphere", trunk, (0, 0.6, 0), (2.6, 1.6, 2.2), outlined=False),
                        part("Cap", "Sphere", top, (0.3, 1.2, 0.2), (1.6, 0.8, 1.4), outlined=False)]
        items.append(node(f"{kind}{index}", [], children, transform=place((x, 0, z), (0, index * 37, 0))))
    return items


def environment_scenes():
    for name, (ground, sky, decorations) in ENVIRONMENTS.items():
        # High and far enough back that a mob at the farthest spawn point, where the squad can already hit it, shows whole.
        camera_place = place((0, 14, -8.5), (48, 0, 0))
        children = [
            # The heroes' camera draws last: its manager composes the field and the heroes together. It comes first, so that
            # the arena's camera finds the manager when it is enabled. It keeps the field's depth, which the heroes stand in
            # and which the flares and the motion blur read. Both keep the field's width on a screen narrower than 16:9.
            node("HeroesCamera", [comp("Camera", clearFlags="Nothing", fieldOfView=50, cullingMask=1 << HEROES_LAYER, depth=1),
                                  comp("CameraStackPriority", value=1), comp("CameraWidthFit"),
                                  comp("PostProcessManager", composeShader="Prismo/Post Effect/Compose", defaultConfiguration="PostProcess",
                                       captureDepth=True),
                                  comp("FlareRenderer")],
                 transform=camera_place),
            node("ArenaCamera", [comp("Camera", clearFlags="SolidColor", backgroundColor=colour(sky), fieldOfView=50,
                                      cullingMask=~((1 << UI_LAYER) | (1 << HEROES_LAYER) | (1 << DISTORTION_LAYER) | BACKDROP_LAYERS), depth=0),
                                 comp("CameraStackPriority", value=0), comp("CameraWidthFit"), comp("AttachCameraToPostProcess")],
                 transform=camera_place),
            post_processing(name),
            node("Sun", [comp("Light", type="Directional", color=colour("#FFF4E0"), intensity=0.9), *sun_shadows(name)],
                 transform=place(rotation=(55, -30, 0))),
            node("ShadowFocus", transform=place((0, 0, 7.5))),
            node("Fill", [comp("Light", type="Directional", color=colour("#9FB6D9"), intensity=0.35)], transform=place(rotation=(30, 150, 0))),
            node("Ground", [comp("PrimitiveRenderer", primitive="Plane", sharedMaterials=[f"materials/battle/{ground}"])],
                 transform=place((0, 0, 10), scale=(5, 1, 5)), layer=GROUND_LAYER),
        ]
        for kind, trunk, top in decorations:
            children += scenery(kind, trunk, top)
        children += atmosphere(name, sky, "#FFF4E0", 0.9)
        write(f"scenes/{name}.template", node(name, [
            comp("EnvironmentSceneObjects", cameraArena="ArenaCamera", cameraHeroes="HeroesCamera", cameraShaker=""),
            comp("CameraShaker", _cameraArena="ArenaCamera", _cameraHeroes="HeroesCamera"),
        ], children))


def main():
    import hero_content  # pylint: disable=import-outside-toplevel
    shaders()
    materials()
    mob_models()
    mob_animation()
    units()
    hud_templates()
    hud_scene()
    fog_gradient()
    heat_haze()
    environment_scenes()
    hero_content.main()


if __name__ == "__main__":
    main()
