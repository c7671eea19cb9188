/*
 * Compares the drawn "ui/ArtSheet" screen with the "art_sheet" golden picture, in a session of its
 * own.
 */
namespace Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public sealed class ArtSheetTests
{
    [WindowFact]
    public void The_art_sheet_shows_the_common_art_from_the_packaged_content()
    {
        using var screen = new ScreenSession();

        screen.Show("ui/ArtSheet");

        screen.AssertLooksLike("art_sheet");
    }
}
