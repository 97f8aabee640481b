/*
 * Holds the stage settings of thirteen brain games as one JSON text, plus the relative path it is
 * stored under. Each game's object carries its task count, its time-bar step, a fallback row and a
 * list of rows in which position stands for the stage. Nothing here parses or checks the text, so
 * a missing comma or misspelt key compiles and shows up only when the JSON is read. The property
 * names inside a row differ from game to game, but within one game the fallback and the rows share
 * the same set.
 */
namespace Visoralumen.Content.Tables;

/// <summary>
/// The brain games' stage table: for each kind (by key stem) the tasks per stage, the time bar's
/// drain per second, the row for a stage number outside the table, and one row per stage. Operator
/// sets are written as their signs ("+-x/"); a button's pair of signs as two characters. The scene
/// ships it as a JSON file and reads it when it starts.
/// </summary>
public static class BrainGamesStages
{
    /// <summary>
    /// Relative path with a forward slash, to be joined to whatever root folder the caller uses.
    /// Writer and reader must both take it from here, or the scene would look for a table under a
    /// name nobody wrote. Being a constant, its value is copied into assemblies compiled against
    /// it, so they need rebuilding after a change.
    /// </summary>
    public const string FileName = "Tables/BrainGamesStages.json";

    /// <summary>
    /// Row order is data: Calculation climbs to 1000 in its seventh row and falls back to 20 and
    /// 10, and MovingNumbers repeats a row, so sorting or removing duplicates would shift later
    /// stages. Row counts run from five (ShiningNumbers, Choose2Symbols) to ten, and higher stages
    /// take "default". That row often equals the first but need not: CountingPictures falls back to
    /// 2, 12, 2 while its first row is 1, 8, 1. Some games limit operators by number, others list
    /// signs, so keep each game's form. The closing quotes stand at column zero, so no indentation
    /// is stripped.
    /// </summary>
    public const string Json = """
{
  "Calculation": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 10, "maxOperatorCode": 2},
    "rows": [
      {"maxValueOperand": 10, "maxOperatorCode": 2},
      {"maxValueOperand": 20, "maxOperatorCode": 2},
      {"maxValueOperand": 50, "maxOperatorCode": 4},
      {"maxValueOperand": 100, "maxOperatorCode": 2},
      {"maxValueOperand": 20, "maxOperatorCode": 4},
      {"maxValueOperand": 500, "maxOperatorCode": 2},
      {"maxValueOperand": 1000, "maxOperatorCode": 2},
      {"maxValueOperand": 20, "maxOperatorCode": 2},
      {"maxValueOperand": 10, "maxOperatorCode": 2},
      {"maxValueOperand": 10, "maxOperatorCode": 2}
    ]
  },
  "ChooseASymbol": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 10, "maxOperatorCode": 2},
    "rows": [
      {"maxValueOperand": 10, "maxOperatorCode": 2},
      {"maxValueOperand": 20, "maxOperatorCode": 2},
      {"maxValueOperand": 50, "maxOperatorCode": 4},
      {"maxValueOperand": 100, "maxOperatorCode": 2},
      {"maxValueOperand": 20, "maxOperatorCode": 4},
      {"maxValueOperand": 500, "maxOperatorCode": 2},
      {"maxValueOperand": 1000, "maxOperatorCode": 2},
      {"maxValueOperand": 30, "maxOperatorCode": 4},
      {"maxValueOperand": 40, "maxOperatorCode": 4},
      {"maxValueOperand": 50, "maxOperatorCode": 4}
    ]
  },
  "ChooseANumber": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 10, "operators": "+"},
    "rows": [
      {"maxValueOperand": 10, "operators": "+-"},
      {"maxValueOperand": 20, "operators": "+-"},
      {"maxValueOperand": 10, "operators": "x/"},
      {"maxValueOperand": 100, "operators": "+-"},
      {"maxValueOperand": 10, "operators": "x/"},
      {"maxValueOperand": 500, "operators": "+-"},
      {"maxValueOperand": 1000, "operators": "+-"},
      {"maxValueOperand": 500, "operators": "x/"},
      {"maxValueOperand": 500, "operators": "+-x/"},
      {"maxValueOperand": 1000, "operators": "+-x/"}
    ]
  },
  "CountingPictures": {
    "tasks": 10, "step": 0.006,
    "default": {"maxDifferentTypesOnScreen": 2, "maxValueObjOnSide": 12, "maxOperatorCode": 2},
    "rows": [
      {"maxDifferentTypesOnScreen": 1, "maxValueObjOnSide": 8, "maxOperatorCode": 1},
      {"maxDifferentTypesOnScreen": 2, "maxValueObjOnSide": 8, "maxOperatorCode": 1},
      {"maxDifferentTypesOnScreen": 3, "maxValueObjOnSide": 8, "maxOperatorCode": 2},
      {"maxDifferentTypesOnScreen": 1, "maxValueObjOnSide": 12, "maxOperatorCode": 2},
      {"maxDifferentTypesOnScreen": 2, "maxValueObjOnSide": 12, "maxOperatorCode": 2},
      {"maxDifferentTypesOnScreen": 3, "maxValueObjOnSide": 12, "maxOperatorCode": 2},
      {"maxDifferentTypesOnScreen": 4, "maxValueObjOnSide": 12, "maxOperatorCode": 2},
      {"maxDifferentTypesOnScreen": 5, "maxValueObjOnSide": 12, "maxOperatorCode": 2}
    ]
  },
  "MovingNumbers": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 20, "operators": "+", "numberOperandsOnScreen": 2, "speedObjects": 1},
    "rows": [
      {"maxValueOperand": 20, "operators": "+", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "+-", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "+-", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "+-", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "x/", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "+-x/", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "+-", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "x/", "numberOperandsOnScreen": 2, "speedObjects": 1},
      {"maxValueOperand": 100, "operators": "+-x/", "numberOperandsOnScreen": 2, "speedObjects": 1}
    ]
  },
  "FlashingNumbers": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 9, "totalNumbers": 3, "displayTimeSec": 2},
    "rows": [
      {"maxValueOperand": 9, "totalNumbers": 3, "displayTimeSec": 2},
      {"maxValueOperand": 9, "totalNumbers": 4, "displayTimeSec": 2},
      {"maxValueOperand": 9, "totalNumbers": 5, "displayTimeSec": 2},
      {"maxValueOperand": 9, "totalNumbers": 6, "displayTimeSec": 1},
      {"maxValueOperand": 9, "totalNumbers": 7, "displayTimeSec": 1},
      {"maxValueOperand": 9, "totalNumbers": 5, "displayTimeSec": 2},
      {"maxValueOperand": 9, "totalNumbers": 6, "displayTimeSec": 1},
      {"maxValueOperand": 9, "totalNumbers": 7, "displayTimeSec": 1},
      {"maxValueOperand": 9, "totalNumbers": 7, "displayTimeSec": 1}
    ]
  },
  "ColorfulNumbers": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 10, "totalOperandsOnScreen": 4, "differentColorsOnScreen": 2},
    "rows": [
      {"maxValueOperand": 10, "totalOperandsOnScreen": 4, "differentColorsOnScreen": 2},
      {"maxValueOperand": 10, "totalOperandsOnScreen": 6, "differentColorsOnScreen": 2},
      {"maxValueOperand": 10, "totalOperandsOnScreen": 8, "differentColorsOnScreen": 2},
      {"maxValueOperand": 20, "totalOperandsOnScreen": 6, "differentColorsOnScreen": 3},
      {"maxValueOperand": 20, "totalOperandsOnScreen": 8, "differentColorsOnScreen": 3},
      {"maxValueOperand": 20, "totalOperandsOnScreen": 8, "differentColorsOnScreen": 4},
      {"maxValueOperand": 20, "totalOperandsOnScreen": 10, "differentColorsOnScreen": 4},
      {"maxValueOperand": 20, "totalOperandsOnScreen": 12, "differentColorsOnScreen": 4}
    ]
  },
  "ShiningNumbers": {
    "tasks": 10, "step": 0.006,
    "default": {"maxNumberSelectedCells": 2},
    "rows": [
      {"maxNumberSelectedCells": 2},
      {"maxNumberSelectedCells": 3},
      {"maxNumberSelectedCells": 4},
      {"maxNumberSelectedCells": 5},
      {"maxNumberSelectedCells": 6}
    ]
  },
  "MinAndMax": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 10, "maxOperatorCode": 2},
    "rows": [
      {"maxValueOperand": 10, "maxOperatorCode": 2},
      {"maxValueOperand": 20, "maxOperatorCode": 2},
      {"maxValueOperand": 50, "maxOperatorCode": 2},
      {"maxValueOperand": 100, "maxOperatorCode": 2},
      {"maxValueOperand": 30, "maxOperatorCode": 4},
      {"maxValueOperand": 50, "maxOperatorCode": 4}
    ]
  },
  "GroupCounting": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 9, "minOperandsOnScreen": 3, "maxOperandsOnScreen": 5, "numberDifferentOperandsOnScreen": 0},
    "rows": [
      {"maxValueOperand": 9, "minOperandsOnScreen": 3, "maxOperandsOnScreen": 5, "numberDifferentOperandsOnScreen": 0},
      {"maxValueOperand": 9, "minOperandsOnScreen": 4, "maxOperandsOnScreen": 7, "numberDifferentOperandsOnScreen": 0},
      {"maxValueOperand": 9, "minOperandsOnScreen": 5, "maxOperandsOnScreen": 10, "numberDifferentOperandsOnScreen": 0},
      {"maxValueOperand": 9, "minOperandsOnScreen": 4, "maxOperandsOnScreen": 8, "numberDifferentOperandsOnScreen": 1},
      {"maxValueOperand": 9, "minOperandsOnScreen": 5, "maxOperandsOnScreen": 8, "numberDifferentOperandsOnScreen": 2},
      {"maxValueOperand": 9, "minOperandsOnScreen": 4, "maxOperandsOnScreen": 7, "numberDifferentOperandsOnScreen": 1},
      {"maxValueOperand": 9, "minOperandsOnScreen": 6, "maxOperandsOnScreen": 10, "numberDifferentOperandsOnScreen": 2},
      {"maxValueOperand": 9, "minOperandsOnScreen": 8, "maxOperandsOnScreen": 12, "numberDifferentOperandsOnScreen": 3},
      {"maxValueOperand": 9, "minOperandsOnScreen": 8, "maxOperandsOnScreen": 15, "numberDifferentOperandsOnScreen": 4},
      {"maxValueOperand": 9, "minOperandsOnScreen": 11, "maxOperandsOnScreen": 20, "numberDifferentOperandsOnScreen": 5}
    ]
  },
  "ThreeNumbers": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 20, "operators": "+"},
    "rows": [
      {"maxValueOperand": 20, "operators": "+"},
      {"maxValueOperand": 20, "operators": "+-"},
      {"maxValueOperand": 100, "operators": "+"},
      {"maxValueOperand": 20, "operators": "x/"},
      {"maxValueOperand": 100, "operators": "+-"},
      {"maxValueOperand": 100, "operators": "+-"},
      {"maxValueOperand": 100, "operators": "+-x/"}
    ]
  },
  "Equation": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 20, "operators": "+"},
    "rows": [
      {"maxValueOperand": 20, "operators": "+"},
      {"maxValueOperand": 20, "operators": "+-"},
      {"maxValueOperand": 100, "operators": "+"},
      {"maxValueOperand": 100, "operators": "x/"},
      {"maxValueOperand": 100, "operators": "+-"},
      {"maxValueOperand": 100, "operators": "+-"},
      {"maxValueOperand": 100, "operators": "+-x/"}
    ]
  },
  "Choose2Symbols": {
    "tasks": 10, "step": 0.006,
    "default": {"maxValueOperand": 1, "leftBtValue": "+-", "topBtValue": "++", "rightBtValue": "-+", "downBtValue": "--"},
    "rows": [
      {"maxValueOperand": 20, "leftBtValue": "+-", "topBtValue": "++", "rightBtValue": "-+", "downBtValue": "--"},
      {"maxValueOperand": 30, "leftBtValue": "x/", "topBtValue": "xx", "rightBtValue": "/x", "downBtValue": "//"},
      {"maxValueOperand": 50, "leftBtValue": "+-", "topBtValue": "++", "rightBtValue": "-+", "downBtValue": "--"},
      {"maxValueOperand": 100, "leftBtValue": "+-", "topBtValue": "++", "rightBtValue": "-+", "downBtValue": "--"},
      {"maxValueOperand": 30, "leftBtValue": "x-", "topBtValue": "x+", "rightBtValue": "/+", "downBtValue": "/-"}
    ]
  }
}
""";
}
