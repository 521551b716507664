-- Becomes the packaged "database.db". Launches that have installed it keep their copy: to change that one, raise
-- the version code and set SqliteDatabaseMgr.UpdateDatabaseHandler.
CREATE TABLE version (id INTEGER PRIMARY KEY, versioncode INTEGER NOT NULL);
INSERT INTO version VALUES (1, 1);

-- The player's settings: one row, written by the game.
CREATE TABLE pilot (id INTEGER PRIMARY KEY, Callsign TEXT, Bloom INTEGER, Thrust REAL, Plane INTEGER);

CREATE TABLE plane (
  id INTEGER PRIMARY KEY,
  Name TEXT NOT NULL,
  Role TEXT NOT NULL,          -- ends the text key "HangarRole..."
  Level INTEGER NOT NULL,
  Speed REAL NOT NULL,
  Agility REAL NOT NULL,
  Acceleration REAL NOT NULL,
  Energy REAL NOT NULL,
  Armor REAL NOT NULL,         -- the share of cannon damage that it takes away
  Span REAL NOT NULL,          -- from the middle to a wing's tip
  Sweep REAL NOT NULL,         -- how far the tip lies behind the wing's root
  Canards INTEGER NOT NULL,    -- 1 for small wings at the nose, 0 for a tailplane
  Livery TEXT NOT NULL
);

INSERT INTO plane VALUES
  ( 1, 'VX-9 Emberwing',                        'Fighter',     10, 2190, 110, 85, 390, 0.41, 235, 165, 0, '#ffb347'),
  ( 2, 'Halcyon Mk IV',                         'Interceptor', 10, 2580,  89, 97, 385, 0.35, 195, 200, 1, '#4aa3ff'),
  ( 3, 'Stormcaller High-Altitude Prototype',   'Interceptor', 10, 2560,  85, 98, 375, 0.36, 195, 210, 0, '#ff6b5e'),
  ( 4, 'K-41 Nightglass',                       'Scout',       10, 2190, 104, 79, 450, 0.25, 257,   0, 1, '#b18cff'),
  ( 5, 'Ironquill',                             'Striker',      9, 1780,  67, 64, 440, 0.53, 275,  75, 0, '#52e08c'),
  ( 6, 'Aurelian Long-Range Pathfinder',        'Scout',        9, 2190, 102, 76, 425, 0.22, 257,  40, 1, '#4fe0e0'),
  ( 7, 'TR-7 Skylance',                         'Interceptor',  9, 2390,  80, 91, 360, 0.33, 195, 220, 1, '#ffd84d'),
  ( 8, 'Duskrunner',                            'Fighter',      9, 2100, 105, 79, 390, 0.39, 235, 175, 1, '#ffb347'),
  ( 9, 'Marrowhawk Mk II',                      'Fighter',      8, 2060, 100, 77, 360, 0.36, 245, 140, 0, '#4aa3ff'),
  (10, 'Cinderfall Heavy Assault Variant',      'Striker',      8, 1560,  66, 61, 420, 0.49, 280, 115, 0, '#ff6b5e'),
  (11, 'Z-12 Frostvane',                        'Interceptor',  8, 2180,  77, 86, 335, 0.30, 190, 210, 1, '#b18cff'),
  (12, 'Whisperjack',                           'Scout',        7, 1890,  88, 63, 360, 0.20, 262,  -5, 1, '#52e08c'),
  (13, 'Galecrest',                             'Fighter',      7, 1780,  95, 73, 345, 0.36, 230, 125, 0, '#4fe0e0'),
  (14, 'R-30 Sunderer',                         'Interceptor',  7, 2030,  70, 76, 330, 0.30, 215, 235, 1, '#ffd84d'),
  (15, 'Thornback Carrier Trials Edition',      'Interceptor',  7, 2090,  69, 79, 335, 0.29, 195, 220, 0, '#ffb347'),
  (16, 'Pale Meridian',                         'Scout',        6, 1740,  79, 60, 335, 0.19, 257,  20, 1, '#4aa3ff'),
  (17, 'L-8 Quillon',                           'Striker',      6, 1470,  56, 52, 355, 0.45, 265,  70, 0, '#ff6b5e'),
  (18, 'Brasswren',                             'Scout',        6, 1660,  82, 60, 350, 0.19, 267,  30, 1, '#b18cff'),
  (19, 'Saltwind Coastal Patrol Special',       'Interceptor',  5, 1780,  60, 64, 285, 0.25, 200, 240, 1, '#52e08c'),
  (20, 'Vesperine',                             'Fighter',      5, 1660,  80, 59, 285, 0.29, 235, 160, 1, '#4fe0e0'),
  (21, 'H-22 Rimeclaw',                         'Fighter',      5, 1560,  83, 62, 285, 0.29, 230, 145, 0, '#ffd84d'),
  (22, 'Copper Finch',                          'Striker',      5, 1280,  50, 47, 350, 0.39, 265,  95, 0, '#ffb347'),
  (23, 'Old Bellwether',                        'Interceptor',  4, 1640,  59, 61, 265, 0.23, 215, 190, 1, '#4aa3ff'),
  (24, 'M-5 Tidebreak',                         'Scout',        4, 1460,  66, 49, 295, 0.17, 252,  20, 1, '#ff6b5e'),
  (25, 'Lanternfly Night Survey Conversion',    'Fighter',      4, 1440,  74, 58, 260, 0.27, 225, 175, 0, '#b18cff'),
  (26, 'Dunehopper',                            'Interceptor',  4, 1670,  58, 61, 255, 0.23, 215, 210, 1, '#52e08c'),
  (27, 'Ashgrove Mk I',                         'Interceptor',  3, 1540,  52, 54, 240, 0.20, 195, 240, 0, '#4fe0e0'),
  (28, 'P-3 Larkspur',                          'Scout',        3, 1370,  64, 47, 260, 0.15, 262,  25, 1, '#ffd84d'),
  (29, 'Slatewing',                             'Striker',      3, 1060,  41, 42, 270, 0.35, 265, 100, 0, '#ffb347'),
  (30, 'Hearthguard Territorial Defence Model', 'Scout',        2, 1230,  58, 43, 235, 0.14, 252,   5, 1, '#4aa3ff'),
  (31, 'Reedpiper',                             'Interceptor',  2, 1360,  45, 52, 215, 0.19, 205, 225, 1, '#ff6b5e'),
  (32, 'B-6 Millstone',                         'Fighter',      2, 1160,  58, 46, 215, 0.23, 240, 135, 1, '#b18cff'),
  (33, 'Morning Tern',                          'Fighter',      2, 1160,  59, 47, 220, 0.22, 230, 130, 0, '#52e08c'),
  (34, 'Puddlejay',                             'Striker',      1,  850,  34, 32, 235, 0.27, 270, 105, 0, '#4fe0e0'),
  (35, 'Academy Two-Seat Basic Trainer',        'Interceptor',  1, 1230,  41, 43, 195, 0.17, 195, 230, 1, '#ffd84d'),
  (36, 'T-1 Fledgling',                         'Scout',        1, 1120,  50, 38, 210, 0.12, 252,  45, 1, '#ffb347');
