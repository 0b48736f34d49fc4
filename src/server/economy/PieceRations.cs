using Vantor.Server.Content;

namespace Vantor.Server.Economy;

/// <summary>How many of each editor piece a player gets: by the piece's type, unless it is named.</summary>
/// <param name="Catalogues">The game's own lists of pieces, in content/pieces/.</param>
internal sealed record PieceRations(
    string[] Catalogues,
    Dictionary<string, Ration> ByType,
    Dictionary<string, Ration> ByName
)
{
    public PieceAllowance[] ForCatalogue(string folder) =>
        [
            .. from file in Catalogues
            from piece in ContentFile.ReadOr<Piece[]>(Path.Combine(folder, file), [])
            where piece.AllowPlacementInEditor && !piece.IsTutorialPiece
            let ration = ByName.GetValueOrDefault(piece.AssetName) ?? ByType.GetValueOrDefault(piece.PieceType)
            where ration is not null
            select new PieceAllowance(piece.AssetName, ration.AtStart, ration.PerCrate),
        ];

    private sealed record Piece(
        string AssetName,
        string PieceType = "BasicTrack",
        bool AllowPlacementInEditor = true,
        bool IsTutorialPiece = false
    );
}

/// <summary>How many of a piece a new player has, and how many a crate brings.</summary>
internal sealed record Ration(int AtStart, int PerCrate);

/// <summary>A piece of the catalogue with its ration.</summary>
internal sealed record PieceAllowance(string Name, int AtStart, int PerCrate);
