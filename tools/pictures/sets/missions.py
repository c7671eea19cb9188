"""The mission map's art: the point disc to tint by its state, the path dots, the ground wash, its blend into the next
region and patches to tint per region, and the region decorations (pines, cacti and rocks, snowy pines)."""

import math

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import OUTLINE_DARK, WHITE, hex_colour, rgba, shade
from picturelib.shapes import Circle, Polygon, RoundedRect

from sets.common import lit

PINE = hex_colour("#2F8F4E")
TRUNK = hex_colour("#7A4E2D")
CACTUS = hex_colour("#4FA36B")
STONE = hex_colour("#8C8F99")
SNOW = hex_colour("#EEF4FA")
ICE_PINE = hex_colour("#3F7F8F")


def build(atlas):
    atlas.add("point", point())
    atlas.add("point_ring", point_ring())
    atlas.add("path_dot", path_dot())
    atlas.add("ground", ground(), inset=1)
    atlas.add("ground_blend", ground_blend(), inset=1)
    atlas.add("patch", patch())
    atlas.add("pine", pine(PINE, snowy=False))
    atlas.add("pine_snow", pine(ICE_PINE, snowy=True))
    atlas.add("cactus", cactus())
    atlas.add("rock", rock())


def point():
    """A white disc to tint, darker in the middle so a white number reads on every tint, with a dark outline and a top shine."""
    canvas = Canvas(112, 112)
    disc = Circle(56, 56, 48)
    canvas.shadow(disc, rgba(OUTLINE_DARK, 0.45), 6, 0, 5)
    canvas.fill(disc.grown(4), rgba(OUTLINE_DARK))
    canvas.fill(disc, radial_gradient(56, 60, 48, rgba(shade(WHITE, 0.7)), rgba(WHITE), 1.0, True))
    canvas.fill(Circle(56, 56, 40).outline(3), rgba(WHITE, 0.55))
    canvas.fill(RoundedRect(30, 16, 52, 14, 7), rgba(WHITE, 0.35))
    return canvas


def point_ring():
    """The soft ring around the current point, to tint gold."""
    canvas = Canvas(160, 160)
    canvas.fill(Circle(80, 80, 70).outline(10), rgba(WHITE, 0.9), feather=5)
    canvas.fill(Circle(80, 80, 76).outline(4), rgba(WHITE, 0.4), feather=3)
    return canvas


def path_dot():
    canvas = Canvas(20, 20)
    dot = Circle(10, 10, 6)
    canvas.fill(dot.grown(2), rgba(OUTLINE_DARK, 0.6))
    canvas.fill(dot, rgba(WHITE, 0.95))
    return canvas


def ground():
    """A soft top-lit wash to tint and stretch over a region."""
    canvas = Canvas(4, 130)
    canvas.fill(RoundedRect(-2, -2, 8, 134), vertical_gradient(1, 129, rgba(WHITE), rgba(shade(WHITE, 0.72))))
    return canvas


def ground_blend():
    """The ground wash fading out to the right along a wavy edge: laid over the start of a region in the colour of the
    one before, so that the two grounds meet without a straight seam."""
    width, height = 64, 130
    canvas = Canvas(width, height)
    shade_at = vertical_gradient(1, 129, rgba(WHITE), rgba(shade(WHITE, 0.72)))

    def paint(x, y):
        edge = 0.55 + 0.18 * math.sin(y / height * math.tau * 2.0) + 0.08 * math.sin(y / height * math.tau * 5.0 + 1.3)
        t = min(1.0, max(0.0, (edge - x / width) / 0.35 + 0.5))
        r, g, b, _ = shade_at(x, y)
        return (r, g, b, t * t * (3.0 - 2.0 * t))
    canvas.fill(RoundedRect(-2, -2, width + 4, height + 4), paint)
    return canvas


def patch():
    """A soft blob to tint: grass, dunes or drifts."""
    canvas = Canvas(160, 80)
    canvas.fill(Circle(80, 40, 30), radial_gradient(80, 40, 36, rgba(WHITE, 0.8), rgba(WHITE, 0.0), 1.0, True), feather=1)
    canvas.fill(Circle(46, 46, 22), radial_gradient(46, 46, 26, rgba(WHITE, 0.7), rgba(WHITE, 0.0), 1.0, True), feather=1)
    canvas.fill(Circle(116, 44, 24), radial_gradient(116, 44, 28, rgba(WHITE, 0.7), rgba(WHITE, 0.0), 1.0, True), feather=1)
    return canvas


def pine(colour, snowy):
    canvas = Canvas(64, 88)
    tiers = [Polygon([(32, 6), (50, 34), (14, 34)]), Polygon([(32, 22), (56, 54), (8, 54)]), Polygon([(32, 38), (60, 74), (4, 74)])]
    trunk = RoundedRect(27, 70, 10, 14, 3)
    whole = trunk
    for tier in tiers:
        whole = whole | tier
    canvas.shadow(whole, rgba(OUTLINE_DARK, 0.35), 4, 3, 4)
    canvas.fill(whole.grown(3), rgba(OUTLINE_DARK))
    canvas.fill(trunk, rgba(TRUNK))
    for tier in tiers:
        canvas.fill(tier, lit(colour, 6, 74))
    if snowy:
        for top in (6, 22, 38):
            canvas.fill(Polygon([(32, top), (40, top + 12), (24, top + 12)]), rgba(SNOW))
    else:
        canvas.fill(Polygon([(32, 10), (36, 22), (28, 22)]), rgba(shade(colour, 1.35)))
    return canvas


def cactus():
    canvas = Canvas(56, 80)
    body = RoundedRect(22, 8, 12, 68, 6) | RoundedRect(6, 26, 10, 26, 5) | RoundedRect(6, 44, 20, 9, 4) \
        | RoundedRect(40, 18, 10, 26, 5) | RoundedRect(30, 36, 20, 9, 4)
    canvas.shadow(body, rgba(OUTLINE_DARK, 0.35), 4, 3, 4)
    canvas.fill(body.grown(3), rgba(OUTLINE_DARK))
    canvas.fill(body, lit(CACTUS, 8, 76))
    canvas.fill(RoundedRect(25, 12, 3, 56, 1.5), rgba(shade(CACTUS, 1.35)))
    return canvas


def rock():
    canvas = Canvas(64, 44)
    stone = Polygon([(8, 38), (14, 18), (28, 8), (46, 12), (58, 28), (56, 38)])
    canvas.shadow(stone, rgba(OUTLINE_DARK, 0.35), 4, 2, 3)
    canvas.fill(stone.grown(3), rgba(OUTLINE_DARK))
    canvas.fill(stone, lit(STONE, 8, 38))
    canvas.fill(Polygon([(18, 20), (28, 12), (36, 16), (24, 24)]), rgba(shade(STONE, 1.3)))
    return canvas
