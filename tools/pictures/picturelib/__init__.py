"""The picture script's library: PNG writing, a canvas of anti-aliased shapes, the palette and atlas packing."""
