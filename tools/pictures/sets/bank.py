"""The store's art: the store's backdrop, the pack pictures of gems and gold, the cards' backgrounds and the Home
page's banner frame."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import HARD_CURRENCY, OUTLINE_DARK, SOFT_CURRENCY, WHITE, hex_colour, rgba, shade
from picturelib.shapes import Circle, Polygon, RoundedRect

from sets.common import lit
from sets.meta import gem_shapes

BACKDROP_TOP = hex_colour("#1B2B52")
BACKDROP_BOTTOM = hex_colour("#0B132B")
WOOD = hex_colour("#8A5A2B")
CLOTH = hex_colour("#9B6B43")
AMBER = hex_colour("#D9891A")


def build(atlas):
    atlas.add("backdrop", backdrop(), inset=1)
    atlas.add("gemsHandful", pile(HARD_CURRENCY, gem_piece, [(0, 8, 1.0), (-30, 22, 0.8), (30, 22, 0.8)]))
    atlas.add("gemsPouch", pouch(HARD_CURRENCY, gem_piece))
    atlas.add("gemsChest", chest(HARD_CURRENCY, gem_piece))
    atlas.add("goldHandful", pile(SOFT_CURRENCY, coin_piece, [(0, 10, 1.0), (-30, 24, 0.8), (30, 24, 0.8), (0, -10, 0.8)]))
    atlas.add("goldChest", chest(SOFT_CURRENCY, coin_piece))
    atlas.add("cardGems", card_back(HARD_CURRENCY, 1.0), border=(20, 20, 20, 20))
    atlas.add("cardGold", card_back(AMBER, 1.0), border=(20, 20, 20, 20))
    atlas.add("bannerFrame", banner_frame(), border=(18, 18, 18, 18))


def backdrop():
    """The store's deep blue backdrop, a little lighter than the menus' so the dialog reads as its own place."""
    canvas = Canvas(3, 130)
    canvas.fill(RoundedRect(-1, -1, 5, 132), vertical_gradient(1, 129, rgba(BACKDROP_TOP), rgba(BACKDROP_BOTTOM)))
    return canvas


def glow(canvas, cx, cy, r, colour):
    canvas.fill(Circle(cx, cy, r), radial_gradient(cx, cy, r, rgba(shade(colour, 1.3), 0.7), rgba(colour, 0.0), eased=True))


def gem_piece(canvas, cx, cy, s):
    outline, parts = gem_shapes(cx, cy, s)
    canvas.fill(outline.grown(4 * s), rgba(OUTLINE_DARK))
    for shape, paint in parts:
        canvas.fill(shape, paint)


def coin_piece(canvas, cx, cy, s):
    r = 22 * s
    disc = Circle(cx, cy, r)
    canvas.fill(disc.grown(4 * s), rgba(OUTLINE_DARK))
    canvas.fill(disc, lit(SOFT_CURRENCY, cy - r, cy + r))
    canvas.fill(Circle(cx, cy, r * 0.7).outline(max(2.0, r * 0.12)), rgba(shade(SOFT_CURRENCY, 0.72)))
    canvas.fill(RoundedRect(cx - r * 0.17, cy - r * 0.46, r * 0.34, r * 0.92, r * 0.17), rgba(shade(SOFT_CURRENCY, 0.72)))
    canvas.fill(Circle(cx - r * 0.38, cy - r * 0.46, r * 0.17), rgba(WHITE, 0.6))


def pile(colour, piece, placements):
    """A few pieces heaped in the middle of a 160 by 128 picture."""
    canvas = Canvas(160, 128)
    glow(canvas, 80, 64, 62, colour)
    for dx, dy, s in sorted(placements, key=lambda p: p[1]):
        piece(canvas, 80 + dx, 60 + dy, s * 1.3)
    return canvas


def pouch(colour, piece):
    """A CLOTH pouch, its top open and spilling pieces; the top piece stays inside the picture."""
    canvas = Canvas(160, 128)
    glow(canvas, 80, 64, 62, colour)
    bag = Polygon([(50, 58), (110, 58), (128, 100), (116, 122), (44, 122), (32, 100)])
    neck = RoundedRect(54, 46, 52, 16, 8)
    canvas.fill((bag | neck).grown(4), rgba(OUTLINE_DARK))
    canvas.fill(bag, lit(CLOTH, 58, 122))
    canvas.fill(neck, lit(shade(CLOTH, 1.15), 46, 62))
    canvas.fill(RoundedRect(52, 62, 56, 6, 3), rgba(shade(CLOTH, 0.7)))
    for dx, dy, s in [(-18, 38, 0.8), (18, 36, 0.8), (0, 28, 1.0)]:
        piece(canvas, 80 + dx, dy, s)
    return canvas


def chest(colour, piece):
    """A wooden chest with gold bands, heaped with pieces."""
    canvas = Canvas(160, 128)
    glow(canvas, 80, 60, 64, colour)
    body = RoundedRect(24, 64, 112, 56, 8)
    canvas.fill(body.grown(4), rgba(OUTLINE_DARK))
    for dx, dy, s in [(-30, 52, 0.9), (30, 52, 0.9), (-8, 44, 1.0), (14, 48, 0.9), (0, 32, 1.1)]:
        piece(canvas, 80 + dx, dy, s)
    canvas.fill(body, lit(WOOD, 64, 120))
    canvas.fill(RoundedRect(24, 76, 112, 7, 2), rgba(SOFT_CURRENCY))
    canvas.fill(RoundedRect(24, 102, 112, 7, 2), rgba(SOFT_CURRENCY))
    canvas.fill(RoundedRect(70, 80, 20, 24, 4), lit(SOFT_CURRENCY, 80, 104))
    canvas.fill(Circle(80, 90, 3.5), rgba(OUTLINE_DARK))
    return canvas


def card_back(colour, light):
    """A card's background in the currency's hue, lit from the top; sliced."""
    canvas = Canvas(72, 96)
    card = RoundedRect(0, 0, 72, 96, 14)
    canvas.fill(card, vertical_gradient(0, 96, rgba(shade(colour, 0.62 * light)), rgba(shade(colour, 0.3 * light))))
    canvas.fill(RoundedRect(8, 6, 56, 4, 2), rgba(WHITE, 0.25))
    canvas.fill(card.outline(2), rgba(shade(colour, 1.2)))
    return canvas


def banner_frame():
    """The frame round an offer banner on the Home page: a light gold rim with dark edges; its middle is clear."""
    canvas = Canvas(56, 56)
    outer = RoundedRect(0, 0, 56, 56, 18)
    canvas.fill(outer.outline(6), rgba(OUTLINE_DARK))
    canvas.fill(outer.grown(-1).outline(4), lit(SOFT_CURRENCY, 0, 56))
    canvas.fill(outer.grown(-4).outline(1), rgba(WHITE, 0.5))
    return canvas
