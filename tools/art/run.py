import sys, lib
lib.OUT = sys.argv[1]
import ui, menu
ui.ui(); menu.menu()
for mod in sys.argv[2:]:
    m = __import__(mod); m.main()
with open(lib.OUT + '/manifest.txt', 'w') as fh:
    fh.write('# Art sprites: path (relative to Art/), size in design pixels on the 1920x1080 screen, and for room layers\n# "at x,y": where the sprite\'s top-left corner goes on the screen (origin top-left, y down). Then notes.\n')
    for rel, w, h, pos, note in lib.MANIFEST:
        p = f'  at {pos[0]},{pos[1]}' if pos else ''
        n = f'  -- {note}' if note else ''
        fh.write(f'{rel}  {w}x{h}{p}{n}\n')
print(len(lib.MANIFEST), 'files')
