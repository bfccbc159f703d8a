#!/bin/bash
# compose.sh out.png name[@x,y] ...   (positions default to manifest)
out=$1; shift
P=/tmp/png; M=/tmp/artout/manifest.txt
args=(-size 1920x1080 xc:'#888888')
for item in "$@"; do
  n=${item%@*}
  if [[ $item == *@* ]]; then pos=${item#*@}; else pos=$(grep "^Bedroom/$n.svg " $M | sed -n "s/^[^ ]*  *[0-9]*x[0-9]*  *at \(-\?[0-9]*\),\(-\?[0-9]*\).*/\1,\2/p"); fi
  x=${pos%,*}; y=${pos#*,}
  [[ $x != -* ]] && x=+$x; [[ $y != -* ]] && y=+$y
  args+=( -page "$x$y" "$P/Bedroom_$n.png" )
done
convert "${args[@]}" -flatten "$out"
