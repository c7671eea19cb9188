"""Picture sets: one module per atlas, each with build(atlas); make_pictures.py finds them by themselves."""
