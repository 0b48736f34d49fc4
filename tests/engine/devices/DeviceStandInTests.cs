using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;

namespace Vantor.Tests.Engine.Devices;

public sealed class DeviceStandInTests
{
    [Fact]
    public void A_camera_without_a_picture_shows_a_blank_wall_and_a_file_that_is_no_picture_changes_nothing()
    {
        using var folder = new TemporaryFolder();
        var camera = new PictureCamera();
        // The feed is started before any picture is shown, so the later ShowFile has to reach a
        // feed that is already running.
        using var feed = camera.Start(1024, 768, 30, mayUseWebcam: true);
        Assert.True(feed.IsBlank);
        Assert.Equal((PictureCamera.BlankWidth, PictureCamera.BlankHeight), (feed.Width, feed.Height));

        var photo = folder.PathOf("code.png");
        File.WriteAllBytes(photo, Texture.Filled(640, 480, Color.White).ToPng());
        Assert.True(camera.ShowFile(photo));
        File.WriteAllText(folder.PathOf("notes.png"), "not a picture");
        Assert.False(camera.ShowFile(folder.PathOf("notes.png")));
        Assert.False(camera.ShowFile(folder.PathOf("missing.png")));

        Assert.False(feed.IsBlank);
        // The frame has the picture's own width, not the 1024 asked for, and the two refused files
        // have not replaced it.
        Assert.Equal(640, feed.TakeNewFrame()!.Width);
        feed.Dispose();
        Assert.Null(feed.TakeNewFrame());
    }

    /// <summary>
    /// The third ray slants: at height h it is at z = 1 - h, so it passes the table's edge and
    /// lands on the floor. The fifth starts above the table but points up, and what lies behind a
    /// ray is not hit.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 2f, 1.1f, 0f, -1f, 0f, "Table")]
    [InlineData(-2f, 2f, -2f, 0f, -1f, 0f, "Floor")]
    [InlineData(0.9f, 2f, -1f, 0f, -1f, 1f, "Floor")]
    [InlineData(5f, 2f, 0f, 0f, -1f, 0f, null)]
    [InlineData(0.9f, 2f, 1.1f, 0f, 1f, 0f, null)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, null)]
    public void The_modelled_room_is_hit_on_the_nearest_surface_inside_its_edges(
        float x,
        float y,
        float z,
        float dx,
        float dy,
        float dz,
        string? surface
    )
    {
        var hit = new ModelledRoom().RayCast(new Vector3(x, y, z), Vector3.Normalize(new Vector3(dx, dy, dz)));
        Assert.Equal(surface, hit?.Plane.Name);
    }

    [Fact]
    public void A_gallery_keeps_every_photo_inside_its_folder_and_reports_a_failed_write_as_a_failure_not_a_refusal()
    {
        using var player = new Player();
        using var folder = new TemporaryFolder();
        var picture = folder.PathOf("photo.jpg");
        File.WriteAllBytes(picture, [1, 2, 3]);
        var gallery = new FolderGallery(folder.PathOf("Pictures"));

        // Only the last part of the album and of the file name is used, so the steps upward are
        // dropped.
        Assert.Equal(GalleryPermission.Granted, gallery.Save(picture, "../Album", "../../escape.jpg"));
        Assert.Equal(folder.PathOf("Pictures/Album/escape.jpg"), gallery.LastSaved);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(gallery.LastSaved!));

        // The gallery's root is an existing file here, so no album folder can be made under it.
        var blocked = new FolderGallery(picture);
        Assert.ThrowsAny<IOException>(() => blocked.Save(picture, "Album", "photo.jpg"));
    }

    [Fact]
    public void A_photo_given_the_name_of_one_already_in_the_album_is_kept_beside_it()
    {
        using var player = new Player();
        using var folder = new TemporaryFolder();
        var gallery = new FolderGallery(folder.PathOf("Pictures"));
        var saved = new List<string>();
        // Each photo's single byte is its number, so the contents read back show that no save
        // overwrote an earlier one.
        foreach (byte photo in new byte[] { 1, 2, 3 })
        {
            var picture = folder.PathOf($"photo{photo}.jpg");
            File.WriteAllBytes(picture, [photo]);
            gallery.Save(picture, "Album", "Vantor Racing_20263012101010.jpg");
            saved.Add(gallery.LastSaved!);
        }

        Assert.Equal(
            [
                "Vantor Racing_20263012101010.jpg",
                "Vantor Racing_20263012101010_2.jpg",
                "Vantor Racing_20263012101010_3.jpg",
            ],
            saved.Select(Path.GetFileName)
        );
        Assert.Equal(
            [
                [1],
                [2],
                [3],
            ],
            saved.Select(File.ReadAllBytes)
        );
    }
}
