"""The colours of the look (art.md) as (r, g, b) in 0..1; `rgba(colour, alpha)` adds the opacity."""


def hex_colour(text):
    text = text.lstrip("#")
    return tuple(int(text[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def rgba(colour, alpha=1.0):
    return (colour[0], colour[1], colour[2], alpha)


def shade(colour, factor):
    """The colour darkened (factor < 1) or lightened towards white (factor > 1)."""
    if factor <= 1.0:
        return tuple(c * factor for c in colour)
    return tuple(c + (1.0 - c) * (factor - 1.0) for c in colour)


WHITE = (1.0, 1.0, 1.0)
BLACK = (0.0, 0.0, 0.0)
TEXT = hex_colour("#F5F7FA")
OUTLINE_DARK = hex_colour("#0E1424")

BACKGROUND_TOP = hex_colour("#14213D")
BACKGROUND_BOTTOM = hex_colour("#0B132B")
PANEL = hex_colour("#1F2A44")
PANEL_ALPHA = 0.95
PANEL_OUTLINE = hex_colour("#3A4A6B")
DIM_ALPHA = 0.55

PRIMARY = hex_colour("#F4A300")
PRIMARY_EDGE = hex_colour("#B36F00")
PRIMARY_TEXT = hex_colour("#1B1B1B")
SECONDARY = hex_colour("#3A7BD5")
SECONDARY_EDGE = hex_colour("#245A9E")
DISABLED = hex_colour("#5B6577")
DISABLED_TEXT = hex_colour("#A0A8B8")

POSITIVE = hex_colour("#3FBF5F")
NEGATIVE = hex_colour("#E5484D")
SOFT_CURRENCY = hex_colour("#FFC83D")
HARD_CURRENCY = hex_colour("#7F5AF0")

RARITY_COMMON = hex_colour("#9AA5B1")
RARITY_RARE = hex_colour("#3A7BD5")
RARITY_EPIC = hex_colour("#9B51E0")
RARITY_LEGENDARY = hex_colour("#F2994A")

HEALTH_HIGH = hex_colour("#3FBF5F")
HEALTH_MID = hex_colour("#F2C94C")
HEALTH_LOW = hex_colour("#E5484D")
HEALTH_TRACK = hex_colour("#0B132B")
