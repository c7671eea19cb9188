"""The offers' and the store feedback's art: the starter and hero pack pictures, their Home page banners, the
benefit burst and the purchase-pending hourglass."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import (HARD_CURRENCY, NEGATIVE, OUTLINE_DARK, PRIMARY, SECONDARY, SOFT_CURRENCY, WHITE, hex_colour, rgba,
                                shade)
from picturelib.shapes import Circle, Line, Polygon, RoundedRect, regular_polygon

from sets.common import lit
from sets.meta import gem_shapes

WOOD = hex_colour("#8A5A2B")
STEEL = hex_colour("#B8C4D6")
STARTER = hex_colour("#7F5AF0")
HEROES = hex_colour("#F2994A")


def build(atlas):
    atlas.add("starter", starter())
    atlas.add("heroPack", hero_pack())
    atlas.add("starterBanner", banner(STARTER, chest_parts, 0.52))
    atlas.add("heroPackBanner", banner(HEROES, shield_parts, 0.52))
    atlas.add("burst", burst())
    atlas.add("hourglass", hourglass())


def glow(canvas, cx, cy, r, colour):
    canvas.fill(Circle(cx, cy, r), radial_gradient(cx, cy, r, rgba(shade(colour, 1.3), 0.75), rgba(colour, 0.0), eased=True))


def chest_parts(cx, cy, s):
    """A treasure chest full of gems, centred on (cx, cy) at scale s (1 = 160 px wide)."""
    def box(x, y, w, h, r=0):
        return RoundedRect(cx + x * s, cy + y * s, w * s, h * s, r * s)
    body = box(-72, -4, 144, 68, 10)
    lid = box(-76, -34, 152, 34, 14)
    parts = [(body | lid, None)]
    for gx, gy, gs in [(-34, -40, 0.9), (2, -50, 1.1), (36, -38, 0.85)]:
        outline, gem = gem_shapes(cx + gx * s, cy + gy * s, gs * s * 1.6)
        parts.append((outline.grown(4 * s * 1.6), rgba(OUTLINE_DARK)))
        parts.extend(gem)
    parts += [
        (body, lit(WOOD, cy - 4 * s, cy + 64 * s)),
        (lid, lit(shade(WOOD, 1.12), cy - 34 * s, cy)),
        (box(-72, 10, 144, 8), rgba(SOFT_CURRENCY)),
        (box(-76, -10, 152, 8), rgba(SOFT_CURRENCY)),
        (box(-12, -8, 24, 30, 5), lit(SOFT_CURRENCY, cy - 8 * s, cy + 22 * s)),
        (Circle(cx, cy + 6 * s, 4 * s), rgba(OUTLINE_DARK)),
    ]
    return parts


def shield_parts(cx, cy, s):
    """A kite shield over a crossed sword, with coins at its foot."""
    def at(points):
        return Polygon([(cx + x * s, cy + y * s) for x, y in points])
    shield = at([(-50, -56), (50, -56), (56, -10), (0, 64), (-56, -10)])
    blade = Line(cx - 70 * s, cy + 50 * s, cx + 70 * s, cy - 66 * s, 12 * s)
    guard = Line(cx - 52 * s, cy - 2 * s, cx - 24 * s, cy + 32 * s, 10 * s)
    parts = [(shield | blade, None)]
    parts += [
        (blade, lit(STEEL, cy - 66 * s, cy + 50 * s)),
        (guard, rgba(SOFT_CURRENCY)),
        (shield, lit(SECONDARY, cy - 56 * s, cy + 64 * s)),
        (at([(-38, -44), (38, -44), (42, -12), (0, 46), (-42, -12)]).outline(5 * s), rgba(SOFT_CURRENCY)),
        (regular_polygon(cx, cy - 8 * s, 22 * s, 5, inner=10 * s), rgba(SOFT_CURRENCY)),
    ]
    for dx in (-46, 46):
        coin = Circle(cx + dx * s, cy + 52 * s, 16 * s)
        parts += [(coin.grown(4 * s), rgba(OUTLINE_DARK)), (coin, lit(SOFT_CURRENCY, cy + 36 * s, cy + 68 * s)),
                  (Circle(cx + dx * s, cy + 52 * s, 10 * s).outline(2.5 * s), rgba(shade(SOFT_CURRENCY, 0.72)))]
    return parts


def draw(canvas, parts, outline):
    """The first part is the silhouette (outlined in dark), the rest are painted in order."""
    silhouette, _ = parts[0]
    canvas.fill(silhouette.grown(outline), rgba(OUTLINE_DARK))
    for shape, paint in parts[1:]:
        canvas.fill(shape, paint)


def starter():
    canvas = Canvas(224, 176)
    glow(canvas, 112, 96, 96, HARD_CURRENCY)
    draw(canvas, chest_parts(112, 104, 1.0), 4)
    return canvas


def hero_pack():
    canvas = Canvas(224, 176)
    glow(canvas, 112, 88, 96, HEROES)
    draw(canvas, shield_parts(112, 86, 1.0), 4)
    return canvas


def banner(colour, parts, scale):
    """A Home page banner: a rounded card in the offer's hue, lit from the top, its picture on the left."""
    canvas = Canvas(240, 112)
    card = RoundedRect(2, 2, 236, 108, 16)
    canvas.fill(card.grown(2), rgba(OUTLINE_DARK))
    canvas.fill(card, vertical_gradient(2, 110, rgba(shade(colour, 1.15)), rgba(shade(colour, 0.55))))
    canvas.fill(RoundedRect(10, 8, 220, 6, 3), rgba(WHITE, 0.35))
    glow(canvas, 62, 56, 52, shade(colour, 1.4))
    draw(canvas, parts(62, 60, scale), 3)
    return canvas


def burst():
    """The benefit badge: a red star burst with a light rim, for the "+200%" text."""
    canvas = Canvas(112, 112)
    star = regular_polygon(56, 56, 52, 14, inner=42)
    canvas.fill(star.grown(3), rgba(OUTLINE_DARK))
    canvas.fill(star, lit(NEGATIVE, 4, 108))
    canvas.fill(Circle(56, 56, 36).outline(3), rgba(WHITE, 0.35))
    return canvas


def hourglass():
    """The purchase-pending picture: an hourglass, its sand running."""
    canvas = Canvas(96, 96)
    frame_top = RoundedRect(18, 8, 60, 10, 4)
    frame_bottom = RoundedRect(18, 78, 60, 10, 4)
    glass = Polygon([(26, 18), (70, 18), (52, 48), (70, 78), (26, 78), (44, 48)])
    canvas.fill((glass | frame_top | frame_bottom).grown(4), rgba(OUTLINE_DARK))
    canvas.fill(glass, rgba(shade(SECONDARY, 1.5), 0.55))
    canvas.fill(Polygon([(34, 26), (62, 26), (50, 44), (46, 44)]), rgba(PRIMARY))
    canvas.fill(Polygon([(47, 48), (49, 48), (49, 70), (47, 70)]), rgba(PRIMARY))
    canvas.fill(Polygon([(32, 76), (64, 76), (54, 64), (42, 64)]), rgba(PRIMARY))
    canvas.fill(frame_top, lit(WOOD, 8, 18))
    canvas.fill(frame_bottom, lit(WOOD, 78, 88))
    return canvas
