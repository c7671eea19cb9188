"""The UI effects' art: the soft round particle and a ribbon strip skinned to three bones."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import OUTLINE_DARK, PRIMARY, PRIMARY_EDGE, SOFT_CURRENCY, WHITE, rgba, shade
from picturelib.shapes import Circle, RoundedRect, regular_polygon

STRIP_WIDTH, STRIP_HEIGHT = 256, 64
PIXELS_PER_UNIT = 100.0
COLUMNS = 16
BONES = ("root", "middle", "tip")


def build(atlas):
    atlas.add("particle", particle())
    atlas.add("strip", strip(), skin=strip_skin())


def particle():
    """A soft white dot, for particle systems to tint: opaque in the middle, fading out to its edge."""
    canvas = Canvas(32, 32)
    canvas.fill(Circle(16, 16, 16), radial_gradient(16, 16, 16, rgba(WHITE, 1.0), rgba(WHITE, 0.0), falloff=1.4, eased=True))
    return canvas


def strip():
    """A gold ribbon with a dark outline, a lighter top band and stars along it, so that a bend reads at a glance."""
    canvas = Canvas(STRIP_WIDTH, STRIP_HEIGHT)
    body = RoundedRect(2, 6, STRIP_WIDTH - 4, STRIP_HEIGHT - 12, 18)
    canvas.shadow(body, rgba((0, 0, 0), 0.45), blur=4.0, dy=3.0)
    canvas.fill(body, vertical_gradient(6, STRIP_HEIGHT - 6, rgba(shade(PRIMARY, 1.15)), rgba(PRIMARY_EDGE)))
    canvas.fill(RoundedRect(10, 12, STRIP_WIDTH - 20, 10, 5), rgba(WHITE, 0.28))
    for i in range(5):
        cx = 32 + i * 48
        canvas.outlined(regular_polygon(cx, 33, 12, 5, inner=5.2), rgba(SOFT_CURRENCY), rgba(OUTLINE_DARK), 2)
    canvas.fill(body.outline(3), rgba(OUTLINE_DARK))
    return canvas


def strip_skin():
    """Two rows of vertices along the strip (in sprite units, the pivot at its centre), blended between a chain of
    three bones laid along it; the bind poses undo each bone's place at rest."""
    half_w, half_h = STRIP_WIDTH / 2 / PIXELS_PER_UNIT, STRIP_HEIGHT / 2 / PIXELS_PER_UNIT
    length = 2 * half_w / len(BONES)
    starts = [-half_w + i * length for i in range(len(BONES))]
    positions, uvs, bone_indices, weights = [], [], [], []
    for column in range(COLUMNS + 1):
        u = column / COLUMNS
        x = -half_w + u * 2 * half_w
        influence = [max(0.0, 1.0 - abs(x - (start + length / 2)) / length) for start in starts]
        total = sum(influence)
        chosen = sorted(range(len(BONES)), key=lambda b: -influence[b])[:2]
        for v in (0.0, 1.0):
            positions += [round(x, 6), round(-half_h + v * 2 * half_h, 6), 0.0]
            uvs += [round(u, 6), v]
            bone_indices += [chosen[0], chosen[1], 0, 0]
            weights += [round(influence[chosen[0]] / total, 6), round(influence[chosen[1]] / total, 6), 0.0, 0.0]
    indices = []
    for column in range(COLUMNS):
        a, b, c, d = 2 * column, 2 * column + 1, 2 * column + 3, 2 * column + 2
        indices += [a, b, c, c, d, a]
    bones = []
    for i, name in enumerate(BONES):
        local_x = starts[0] if i == 0 else length
        bones.append({"name": name, "position": [round(local_x, 6), 0.0, 0.0], "rotation": [0.0, 0.0, 0.0, 1.0], "parent": i - 1,
                      "bindPose": [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, round(-starts[i], 6), 0, 0, 1]})
    return {"positions": positions, "uvs": uvs, "boneIndices": bone_indices, "weights": weights, "bones": bones, "indices": indices}
