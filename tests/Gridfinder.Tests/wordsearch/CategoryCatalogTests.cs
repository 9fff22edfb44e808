/*
 * Parses a small category catalog from text and checks which entries survive and how their values
 * and file paths come out. Good and bad entries are mixed in one document, so the result also
 * shows that a bad entry does not cost its neighbours.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Core;

namespace Gridfinder.Tests.WordSearch;

public class CategoryCatalogTests
{
    [Fact]
    public void Categories_are_read_with_files_inside_the_language_folder()
    {
        var catalog = CategoryCatalog.Parse("""
            {"language":"French","categories":[
              {"saveId":"fr_animals","displayName":"Animaux","icon":"pets","color":"#F2994A","lockType":"None","unlockAmount":0,
               "wordFile":"words/animals.txt","levelFiles":["levels/animals_0.json"]},
              {"saveId":"fr_space","displayName":"Espace","icon":"rocket_launch","color":"#27AE60","lockType":"Keys","unlockAmount":1,
               "wordFile":"words/space.txt","levelFiles":["../../../etc/passwd"]},
              {"saveId":"fr_animals","displayName":"Again"},
              {"displayName":"No id"}
            ]}
            """, "/data/wordsearch/fr", "test");

        Assert.Equal("French", catalog.language);
        // Four entries give two categories: the second fr_animals is dropped, so the first keeps
        // its name Animaux, and the entry without a saveId is dropped too.
        Assert.Equal(["fr_animals", "fr_space"], catalog.categories.Select(c => c.saveId));
        var animals = catalog.categories[0];
        Assert.Equal(("Animaux", "pets", CategoryLockType.None, 0), (animals.displayName, animals.iconName, animals.lockType, animals.unlockAmount));
        Assert.True(Color.TryParseHex("#F2994A", out var orange));
        Assert.Equal(orange, animals.categoryColor);
        // Relative paths are joined to the folder passed to Parse.
        Assert.Equal("/data/wordsearch/fr/words/animals.txt", animals.wordFile!.path);
        Assert.Equal(["/data/wordsearch/fr/levels/animals_0.json"], animals.levelFiles.Select(f => f.path));
        var space = catalog.categories[1];
        Assert.Equal((CategoryLockType.Keys, 1), (space.lockType, space.unlockAmount));
        // The level path climbs out of the language folder, so it is left out, while the category
        // itself stays with an empty list.
        Assert.Empty(space.levelFiles);
    }
}
