using Orn.Localization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The font a localized text takes for a font id in a locale.</summary>
public delegate Font FontProvider(string fontId, Locale locale);
