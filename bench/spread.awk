# Shared by the bench scripts: line() sorts a column of n values and prints its min, median and max.
function sort(a, n,   i, j, t) { for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j-1] > a[j]; j--) { t = a[j]; a[j] = a[j-1]; a[j-1] = t } }
function line(name, a, n, unit, fmt) { sort(a, n); printf "%s: min " fmt ", median " fmt ", max " fmt "%s\n", name, a[1], a[int((n+1)/2)], a[n], unit }
